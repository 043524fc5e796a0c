/*
 * Runs the whole-game benchmark on one headless host shared by its phases. Run plays each level
 * once cold, repeats rounds until the frame cost settles, plays the measured round and then times
 * reloads; scaling comes last, and MacroReport prints the results. The order matters, because the
 * first figures need code that is not yet compiled and the steady ones need it compiled. A play
 * loads its scene before AutoplayDriver runs it, and the optional sampler records only while it is
 * being played.
 */
using System.Diagnostics;
using Orvo.Engine;

namespace Velmora.Bench;

/// <summary>Plays every shipped level headless and prints speed, allocations, load times, memory and how frame cost grows.</summary>
public static class MacroRun
{
    private static readonly int[] Multiples = [1, 10, 100, 1000];
    private const int MaxWarmUpRounds = 12;

    public static int Run(string[] args)
    {
        // In a full run an empty list skips the scaling. Entries below 1 are dropped, so "0,5"
        // leaves just 5, and a non-number makes int.Parse throw.
        var multiples = args.Contains("--play-only") ? []
            : Array.IndexOf(args, "--multiples") is var at and >= 0 && at + 1 < args.Length
                ? args[at + 1].Split(',', StringSplitOptions.RemoveEmptyEntries).Select(int.Parse).Where(m => m >= 1).ToArray()
                : Multiples;
        using var sampler = args.Contains("--alloc-types") ? new AllocationSampler() : null;
        Console.WriteLine(Machine.Describe(OneCoreProcess.Core ?? -1));
        using var host = BenchContent.NewHost(backend: new SceneDrawingBackend());
        var log = new QuietLogSink();
        host.Log.AddSink(log);
        var levels = ShippedLevels.Names(host);
        if (args.Contains("--scale-only")) return ScaleOnly(host, levels[0], multiples, sampler);
        Console.WriteLine($"{levels.Count} level(s): {string.Join(", ", levels)}; each {AutoplayDriver.Description}");

        // ToList makes the plays happen here; a lazy sequence would play the levels later, and
        // again at each enumeration.
        var first = levels.Select(name => Play(host, name, null)).ToList();
        var warmUpRounds = WarmUp(host, levels, first);
        var steady = levels.Select(name => Play(host, name, sampler)).ToList();
        // The first load's time is thrown away: it only makes this level the previous scene, so
        // the second load measures a reload.
        var reloads = levels.Select(name => { LoadMilliseconds(host, name); return LoadMilliseconds(host, name); }).ToList();
        MacroReport.Levels(first, steady, reloads);
        MacroReport.Summary(first.Select(p => p.Play).ToList(), steady.Select(p => p.Play).ToList(), warmUpRounds);
        if (sampler is not null) MacroReport.AllocationTypes(sampler);
        // The peak covers the process's whole life and cannot fall, so it is read before scaling
        // adds its objects.
        Console.WriteLine($"peak working set after play: {PeakMiB():0.0} MiB");

        if (multiples.Length > 0)
        {
            MacroReport.Scaling(levels[0], multiples.Select(m => PlayScaled(host, levels[0], m, sampler)).ToList());
            if (sampler is not null) MacroReport.AllocationTypes(sampler);
            Console.WriteLine($"peak working set after scaling: {PeakMiB():0.0} MiB");
        }
        Console.WriteLine($"game log during the run: {log.Warnings} warning(s), {log.Errors} error(s)");
        return 0;
    }

    // The scaling runs alone, after three plays of the level to warm up the code they share: quick to repeat while profiling.
    private static int ScaleOnly(EngineHost host, string level, int[] multiples, AllocationSampler? sampler)
    {
        for (var i = 0; i < 3; i++) Play(host, level, null);
        MacroReport.Scaling(level, multiples.Select(m => PlayScaled(host, level, m, sampler)).ToList());
        if (sampler is not null) MacroReport.AllocationTypes(sampler);
        return 0;
    }

    // Tiered compilation keeps recompiling hot code for a while; rounds of every level run until the cost of a frame settles.
    public static int WarmUp(EngineHost host, IReadOnlyList<string> levels, IReadOnlyList<(double LoadMs, LevelPlay Play)> first)
    {
        var previous = PerFrame(first.Select(p => p.Play));
        for (var round = 1; round <= MaxWarmUpRounds; round++)
        {
            var cost = PerFrame(levels.Select(name => Play(host, name, null).Play).ToList());
            // A round that saves less than a tenth counts as settled, and so does a slower one.
            // From 100 us a frame, 95 ends the warm-up, while 85 goes on with 85 as the new mark.
            if (cost > previous * 0.9) return round;
            previous = cost;
        }
        return MaxWarmUpRounds;
    }

    private static double PerFrame(IEnumerable<LevelPlay> plays)
    {
        // Materialised because two sums over a lazy source would enumerate it twice.
        var list = plays.ToList();
        return list.Sum(p => p.Seconds) / list.Sum(p => p.Frames);
    }

    public static (double LoadMs, LevelPlay Play) Play(EngineHost host, string scene, AllocationSampler? sampler)
    {
        var loadMs = LoadMilliseconds(host, scene);
        if (sampler is not null) sampler.Recording = true;
        var play = AutoplayDriver.PlayLevel(host, scene);
        if (sampler is not null) sampler.Recording = false;
        return (loadMs, play);
    }

    public static double LoadMilliseconds(EngineHost host, string scene)
    {
        // Looked up before the clock starts, so only the load itself is timed.
        var index = host.Scenes.BuildIndexOf(scene);
        var clock = Stopwatch.StartNew();
        host.Scenes.LoadSceneNow(index);
        return clock.Elapsed.TotalMilliseconds;
    }

    public static ScaledPlay PlayScaled(EngineHost host, string scene, int multiple, AllocationSampler? sampler)
    {
        // Clearing before each multiple means the type table printed after scaling covers the last
        // multiple alone.
        sampler?.Clear();
        LoadMilliseconds(host, scene);
        var baseObjects = InertObjects.CountObjects(host);
        // The level's own objects count as the first multiple: 40 objects at 10x need 360 more,
        // and 1x adds none.
        InertObjects.Add((multiple - 1) * baseObjects);
        var objects = InertObjects.CountObjects(host);
        // The last run's scene (up to 1,000 times the level) is garbage now: collected here, not in this run's frames.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        // Objects with finalizers outlive the first collection; this one frees them once their
        // finalizers have run.
        GC.Collect();
        var drawing = host.Backend as SceneDrawingBackend;
        // Switched on for the play alone, so the other phases do not pay for draw lists.
        if (drawing is not null) drawing.DrawsScene = true;
        if (sampler is not null) sampler.Recording = true;
        var play = AutoplayDriver.PlayLevel(host, scene);
        if (sampler is not null) sampler.Recording = false;
        if (drawing is not null) drawing.DrawsScene = false;
        return new ScaledPlay(multiple, objects, play);
    }

    public static double PeakMiB()
    {
        using var process = Process.GetCurrentProcess();
        return process.PeakWorkingSet64 / (1024.0 * 1024.0);
    }
}
