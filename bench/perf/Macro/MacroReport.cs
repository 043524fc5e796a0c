/*
 * Formats finished measurements as fixed-width console tables and does no measuring itself.
 * MacroRun hands over lists it has already gathered. The level table pairs their entries by index,
 * the summary divides totals by totals, and the scaling table relates each run to the first in its
 * list.
 */
namespace Velmora.Bench;

/// <summary>Prints the macro run's tables.</summary>
public static class MacroReport
{
    public static void Levels(IReadOnlyList<(double LoadMs, LevelPlay Play)> first, IReadOnlyList<(double LoadMs, LevelPlay Play)> steady,
        IReadOnlyList<double> reloadMs)
    {
        Console.WriteLine();
        Console.WriteLine("load: cold = first in the process, warm = later (code compiled, previous level's assets let go), reload = right after itself");
        Console.WriteLine($"{"level",-12} {"cold load",10} {"warm load",10} {"reload",9} {"frames",7} {"first fps",10} {"steady fps",11} {"B/frame",8} {"alloc frames",13} {"ended",6}");
        // The three lists are matched by position, so they must hold the same levels in the same
        // order. Frames and allocations come from the steady play.
        for (var i = 0; i < first.Count; i++)
        {
            var play = steady[i].Play;
            Console.WriteLine($"{play.Scene,-12} {first[i].LoadMs,8:0.0}ms {steady[i].LoadMs,8:0.0}ms {reloadMs[i],7:0.0}ms {play.Frames,7} " +
                              $"{first[i].Play.FramesPerSecond,10:0} {play.FramesPerSecond,11:0} {play.BytesPerFrame,8:0.0} {play.AllocatingFrames,13} " +
                              $"{(play.Finished ? "yes" : "no"),6}");
        }
    }

    public static void Summary(IReadOnlyList<LevelPlay> first, IReadOnlyList<LevelPlay> steady, int warmUpRounds)
    {
        Console.WriteLine();
        Console.WriteLine($"first play of every level (code still compiling): {Fps(first):0} frames per wall-clock second");
        var frames = steady.Sum(p => p.Frames);
        var bytes = steady.Sum(p => p.AllocatedBytes);
        // The cast keeps the fraction: 500 bytes over 1000 frames give 0.5, not 0.
        Console.WriteLine($"steady play (after {warmUpRounds} warm-up round(s) of every level): {frames} frames, {Fps(steady):0} frames per wall-clock second, " +
                          $"{(double)bytes / frames:0.0} managed bytes allocated per frame ({bytes} B in {steady.Sum(p => p.AllocatingFrames)} of the frames)");
    }

    public static void AllocationTypes(AllocationSampler sampler)
    {
        Console.WriteLine("allocation samples in steady play (about one per 100 KB allocated), by type:");
        foreach (var (type, samples, bytes) in sampler.Types().Take(20)) Console.WriteLine($"  {samples,5} x {type} ({bytes / 1024.0:0} KB)");
    }

    public static void Scaling(string scene, IReadOnlyList<ScaledPlay> runs)
    {
        // The first run is the base of the cost column, so the list must not be empty. With
        // multiples 10,100 the 100x row is compared with 10x, not with the plain level.
        var baseRun = runs[0];
        Console.WriteLine();
        Console.WriteLine($"frame cost with extra inert objects (cube + box collider each), whole play of {scene}:");
        Console.WriteLine($"{"objects",10} {"x",6} {"us/frame",10} {"cpu us/frame",13} {"ns/object/frame",16} {"cost vs base",13} {"B/frame",9} {"alloc frames",13}");
        foreach (var run in runs)
            Console.WriteLine($"{run.Objects,10} {run.Multiple,5}x {run.Play.MicrosecondsPerFrame,10:0.0} {run.CpuMicrosecondsPerFrame,13:0.0} {run.NanosecondsPerObjectFrame,16:0.0} " +
                              $"{run.Play.MicrosecondsPerFrame / baseRun.Play.MicrosecondsPerFrame,12:0.0}x {run.Play.BytesPerFrame,9:0.0} {run.Play.AllocatingFrames,13}");
    }

    /// <summary>
    /// Total frames over total seconds, not a mean of rates: 100 frames in 1 s and 100 in 3 s give
    /// 50, not 66.7.
    /// </summary>
    private static double Fps(IReadOnlyList<LevelPlay> plays) => plays.Sum(p => p.Frames) / plays.Sum(p => p.Seconds);
}
