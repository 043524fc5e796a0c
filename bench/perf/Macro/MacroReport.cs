namespace Velmora.Bench;

/// <summary>Prints the macro run's tables.</summary>
public static class MacroReport
{
    public static void Levels(IReadOnlyList<(double LoadMs, LevelPlay Play)> cold, IReadOnlyList<double> warmLoadMs)
    {
        Console.WriteLine();
        Console.WriteLine($"{"level",-16} {"cold load",10} {"warm load",10} {"frames",8} {"frames/s",10} {"B/frame",9} {"alloc frames",12} {"ended",6}");
        for (var i = 0; i < cold.Count; i++)
        {
            var (loadMs, play) = cold[i];
            Console.WriteLine($"{play.Scene,-16} {loadMs,8:0.00}ms {warmLoadMs[i],8:0.00}ms {play.Frames,8} {play.FramesPerSecond,10:0} " +
                              $"{play.BytesPerFrame,9:0.0} {play.AllocatingFrames,12} {(play.Finished ? "yes" : "no"),6}");
        }
    }

    public static void Steady(IReadOnlyList<LevelPlay> plays)
    {
        var frames = plays.Sum(p => p.Frames);
        var seconds = plays.Sum(p => p.Seconds);
        var bytes = plays.Sum(p => p.AllocatedBytes);
        Console.WriteLine();
        Console.WriteLine($"steady play (every level after the first): {frames} frames, {frames / seconds:0} frames per wall-clock second, " +
                          $"{(double)bytes / frames:0.0} managed bytes allocated per frame ({bytes} B in {plays.Sum(p => p.AllocatingFrames)} frames)");
    }

    public static void Scaling(string scene, IReadOnlyList<ScaledPlay> runs)
    {
        var baseRun = runs[0];
        Console.WriteLine();
        Console.WriteLine($"frame cost with extra inert objects (cube + box collider each), whole play of {scene}:");
        Console.WriteLine($"{"objects",10} {"x",6} {"us/frame",10} {"ns/object/frame",16} {"cost vs base",13} {"B/frame",9} {"alloc frames",12}");
        foreach (var run in runs)
            Console.WriteLine($"{run.Objects,10} {run.Multiple,5}x {run.Play.MicrosecondsPerFrame,10:0.0} {run.NanosecondsPerObjectFrame,16:0.0} " +
                              $"{run.Play.MicrosecondsPerFrame / baseRun.Play.MicrosecondsPerFrame,12:0.0}x {run.Play.BytesPerFrame,9:0.0} {run.Play.AllocatingFrames,12}");
    }

    public static void AllocationTypes(AllocationSampler sampler)
    {
        Console.WriteLine("allocation samples in steady play (about one per 100 KB allocated), by type:");
        foreach (var (type, samples, bytes) in sampler.Types().Take(20)) Console.WriteLine($"  {samples,5} x {type} ({bytes / 1024.0:0} KB)");
    }
}
