namespace Velmora.Bench;

/// <summary>
/// The headless budgets from one fresh process: every level's first play, steady play after warm-up, its bytes per
/// frame, warm loads, peak working set, and what each added inert object costs at 10x, 100x and 1,000x the first level.
/// </summary>
public static class HeadlessBudgets
{
    private static readonly int[] Multiples = [1, 10, 100, 1000];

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
        yield return BudgetLine.AtLeastOf($"headless-first-play-fresh-process-slowest-level({slowestFirst.Scene})", slowestFirst.FramesPerSecond, 40_000, "frames per wall-clock second");
        yield return BudgetLine.AtLeastOf($"headless-steady-play-slowest-level({slowestSteady.Scene})", slowestSteady.FramesPerSecond, 100_000, "frames per wall-clock second");
        var frames = steady.Sum(p => p.Play.Frames);
        yield return BudgetLine.AtMost($"headless-steady-play-bytes-per-frame({frames} frames)", steady.Sum(p => p.Play.AllocatedBytes) / (double)frames, 0, "B");
        yield return BudgetLine.AtMost($"warm-load-slowest-level({slowestLoad.Play.Scene})", slowestLoad.LoadMs, 5, "ms");
        yield return BudgetLine.AtMost("headless-peak-working-set-after-all-levels", MacroRun.PeakMiB(), 100, "MiB");

        var runs = Multiples.Select(m => MacroRun.PlayScaled(host, levels[0], m, null)).ToList();
        var perAdded = runs.Skip(1).Select(r => (r.Multiple, Ns: AddedObjectNanoseconds(runs[0], r))).ToList();
        var dearest = perAdded.MaxBy(p => p.Ns);
        var cheapest = perAdded.MinBy(p => p.Ns);
        yield return new BudgetLine($"scale-cost-per-added-object-spread(x{dearest.Multiple} against x{cheapest.Multiple})", dearest.Ns, cheapest.Ns,
            "ns per object per frame", "cheapest multiple", 1.5, AtLeast: false);
        yield return BudgetLine.AtMost("scale-cost-per-added-object-x1000", perAdded[^1].Ns, 100, "ns per object per frame");
    }

    private static double AddedObjectNanoseconds(ScaledPlay baseRun, ScaledPlay run) =>
        (run.Play.MicrosecondsPerFrame - baseRun.Play.MicrosecondsPerFrame) * 1000.0 / (run.Objects - baseRun.Objects);
}
