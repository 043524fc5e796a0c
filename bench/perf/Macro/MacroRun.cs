using System.Diagnostics;
using Orvo.Engine;

namespace Velmora.Bench;

/// <summary>Plays every shipped level headless and prints speed, allocations, load times, memory and how frame cost grows.</summary>
public static class MacroRun
{
    private static readonly int[] Multiples = [1, 10, 100, 1000];

    public static int Run(string[] args)
    {
        var multiples = args.Contains("--quick") ? Multiples[..3] : Multiples;
        using var sampler = args.Contains("--alloc-types") ? new AllocationSampler() : null;
        Console.WriteLine(Machine.Describe(Machine.PinToOneCore()));
        using var host = BenchContent.NewHost();
        var levels = ShippedLevels.Names(host);
        Console.WriteLine($"{levels.Count} level(s): {string.Join(", ", levels)}; {AutoplayDriver.Description}");

        // Allocation samples count in play from the second level on, past the first level's warm-up.
        var cold = levels.Select((name, i) => Play(host, name, i > 0 || levels.Count == 1 ? sampler : null)).ToList();
        var warmLoads = levels.Select(name => LoadMilliseconds(host, name)).ToList();
        MacroReport.Levels(cold, warmLoads);
        MacroReport.Steady(cold.Skip(1).Select(c => c.Play).DefaultIfEmpty(cold[0].Play).ToList());
        if (sampler is not null) MacroReport.AllocationTypes(sampler);
        Console.WriteLine($"peak working set after play: {Process.GetCurrentProcess().PeakWorkingSet64 / (1024.0 * 1024.0):0.0} MiB");

        var scaling = multiples.Select(m => PlayScaled(host, levels[0], m)).ToList();
        MacroReport.Scaling(levels[0], scaling);
        Console.WriteLine($"peak working set after scaling: {Process.GetCurrentProcess().PeakWorkingSet64 / (1024.0 * 1024.0):0.0} MiB");
        return 0;
    }

    private static (double LoadMs, LevelPlay Play) Play(EngineHost host, string scene, AllocationSampler? sampler)
    {
        var loadMs = LoadMilliseconds(host, scene);
        if (sampler is not null) sampler.Recording = true;
        var play = AutoplayDriver.PlayLevel(host, scene);
        if (sampler is not null) sampler.Recording = false;
        return (loadMs, play);
    }

    private static double LoadMilliseconds(EngineHost host, string scene)
    {
        var index = host.Scenes.BuildIndexOf(scene);
        var clock = Stopwatch.StartNew();
        host.Scenes.LoadSceneNow(index);
        return clock.Elapsed.TotalMilliseconds;
    }

    private static ScaledPlay PlayScaled(EngineHost host, string scene, int multiple)
    {
        LoadMilliseconds(host, scene);
        var baseObjects = InertObjects.CountObjects(host);
        InertObjects.Add((multiple - 1) * baseObjects);
        var objects = InertObjects.CountObjects(host);
        return new ScaledPlay(multiple, objects, AutoplayDriver.PlayLevel(host, scene));
    }
}
