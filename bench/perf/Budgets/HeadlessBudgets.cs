namespace Velmora.Bench;

/// <summary>
/// The headless budgets from one fresh process: every level's first play, steady play after warm-up, its bytes per
/// frame, warm loads, peak working set, and what each added inert object costs at 10x, 100x and 1,000x the first level.
/// </summary>
public static class HeadlessBudgets
{
    private static readonly int[] Multiples = [1, 10, 100, 1000];
    // Rounds of every multiple in turn, each multiple's cost its median over them, counted in the process's CPU time:
    // a burst of load on the shared core weighs on one round, not on the figure.
    private const int ScaleRounds = 9;
    private const string CpuUnit = "ns of CPU time per object per frame";

    public static IEnumerable<BudgetLine> Lines()
    {
        using var host = BenchContent.NewHost(backend: new SceneDrawingBackend());
        host.Log.AddSink(new QuietLogSink());
        var levels = ShippedLevels.Names(host);
        var first = levels.Select(name => MacroRun.Play(host, name, null)).ToList();
        MacroRun.WarmUp(host, levels, first);
        var steady = levels.Select(name => MacroRun.Play(host, name, null)).ToList();
        var slowestFirst = first.MinBy(p => p.Play.FramesPerSecond).Play;
        var slowestSteady = steady.MinBy(p => p.Play.FramesPerSecond).Play;
        var slowestLoad = steady.MaxBy(p => p.LoadMs);
        // Not budgets: the same plays in the process's CPU time, which other processes on a shared core leave alone.
        var firstCpu = first.MinBy(p => p.Play.FramesPerCpuSecond).Play;
        var steadyCpu = steady.MinBy(p => p.Play.FramesPerCpuSecond).Play;
        Console.WriteLine($"headless play in CPU time: first play slowest {firstCpu.Scene} {firstCpu.FramesPerCpuSecond:#,0} frames per CPU second, " +
                          $"steady play slowest {steadyCpu.Scene} {steadyCpu.FramesPerCpuSecond:#,0}");
        yield return BudgetLine.AtLeastOf($"headless-first-play-fresh-process-slowest-level({slowestFirst.Scene})", slowestFirst.FramesPerSecond, 40_000, "frames per wall-clock second");
        yield return BudgetLine.AtLeastOf($"headless-steady-play-slowest-level({slowestSteady.Scene})", slowestSteady.FramesPerSecond, 100_000, "frames per wall-clock second");
        var frames = steady.Sum(p => p.Play.Frames);
        yield return BudgetLine.AtMost($"headless-steady-play-bytes-per-frame({frames} frames)", steady.Sum(p => p.Play.AllocatedBytes) / (double)frames, 0, "B");
        yield return BudgetLine.AtMost($"warm-load-slowest-level({slowestLoad.Play.Scene})", slowestLoad.LoadMs, 5, "ms");
        yield return BudgetLine.AtMost("headless-peak-working-set-after-all-levels", MacroRun.PeakMiB(), 100, "MiB");

        var rounds = Enumerable.Range(0, ScaleRounds).Select(_ => Multiples.Select(m => MacroRun.PlayScaled(host, levels[0], m, null)).ToList()).ToList();
        var cost = Multiples.Select((m, i) => (Multiple: m, rounds[0][i].Objects, Us: Median(rounds.Select(r => r[i].CpuMicrosecondsPerFrame)))).ToList();
        Console.WriteLine($"scaling {levels[0]}, median over {ScaleRounds} rounds: " +
                          string.Join(", ", cost.Select(c => $"x{c.Multiple} {c.Objects} objects {c.Us:0.0} us CPU per frame")));
        var perAdded = cost.Skip(1).Select(c => (c.Multiple, Ns: (c.Us - cost[0].Us) * 1000.0 / (c.Objects - cost[0].Objects))).ToList();
        var unresolved = perAdded.Where(p => p.Ns <= 0).Select(p => $"x{p.Multiple}").ToList();
        if (unresolved.Count > 0)
            Console.WriteLine($"scaling: at {string.Join(", ", unresolved)} the frames cost no more than the level's own in the median, " +
                              "so no cost per object can be resolved there and the spread has no ratio");
        var dearest = perAdded.MaxBy(p => p.Ns);
        var cheapest = perAdded.MinBy(p => p.Ns);
        yield return new BudgetLine($"scale-cost-per-added-object-spread(x{dearest.Multiple} against x{cheapest.Multiple})", dearest.Ns, cheapest.Ns,
            CpuUnit, "cheapest multiple", 1.5, AtLeast: false);
        yield return BudgetLine.AtMost("scale-cost-per-added-object-x1000", perAdded[^1].Ns, 100, CpuUnit);
    }

    private static double Median(IEnumerable<double> values)
    {
        var sorted = values.Order().ToList();
        return sorted.Count % 2 == 1 ? sorted[sorted.Count / 2] : (sorted[sorted.Count / 2 - 1] + sorted[sorted.Count / 2]) / 2;
    }
}
