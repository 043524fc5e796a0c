using Orvo.Engine;

namespace Velmora.Bench;

/// <summary>
/// The headless budgets from one fresh process: every level's first play, steady play after warm-up, its bytes per
/// frame, warm loads, peak working set, and what each added inert object costs at 10x, 100x and 1,000x the first level.
/// </summary>
public static class HeadlessBudgets
{
    private const int SteadyRounds = 5;

    /// <summary>The play budgets when <paramref name="play"/> holds, the scaling ones when <paramref name="scale"/> does.</summary>
    public static IEnumerable<BudgetLine> Lines(bool play, bool scale)
    {
        using var host = BenchContent.NewHost(backend: new SceneDrawingBackend());
        host.Log.AddSink(new QuietLogSink());
        var levels = ShippedLevels.Names(host);
        if (play)
            foreach (var line in PlayLines(host, levels)) yield return line;
        // Alone, the scaling runs first warm up the code they share with plain play of the level.
        else for (var i = 0; i < 3; i++) MacroRun.Play(host, levels[0], null);
        if (scale)
            foreach (var line in ScaleBudget.Lines(host, levels[0])) yield return line;
    }

    private static IEnumerable<BudgetLine> PlayLines(EngineHost host, IReadOnlyList<string> levels)
    {
        var first = levels.Select(name => MacroRun.Play(host, name, null)).ToList();
        MacroRun.WarmUp(host, levels, first);
        // A steady play of a level lasts about 10 ms, so one preemption of the core can halve its figure: each level
        // counts by the median of its steady rounds. Bytes and loads are those of the first round, one play per level.
        var rounds = Enumerable.Range(0, SteadyRounds).Select(_ => levels.Select(name => MacroRun.Play(host, name, null)).ToList()).ToList();
        var steady = rounds[0];
        var slowestFirst = first.MinBy(p => p.Play.FramesPerSecond).Play;
        var slowestSteady = SlowestMedian(rounds, p => p.FramesPerSecond);
        var slowestLoad = steady.MaxBy(p => p.LoadMs);
        // Not budgets: the same plays in the process's CPU time, which other processes on a shared core leave alone.
        var firstCpu = first.MinBy(p => p.Play.FramesPerCpuSecond).Play;
        var steadyCpu = SlowestMedian(rounds, p => p.FramesPerCpuSecond);
        Console.WriteLine($"headless play in CPU time: first play slowest {firstCpu.Scene} {firstCpu.FramesPerCpuSecond:#,0} frames per CPU second, " +
                          $"steady play slowest {steadyCpu.Scene} {steadyCpu.FramesPerCpuSecond:#,0} (median of {SteadyRounds} rounds)");
        yield return BudgetLine.AtLeastOf($"headless-first-play-fresh-process-slowest-level({slowestFirst.Scene})", slowestFirst.FramesPerSecond, 40_000, "frames per wall-clock second");
        yield return BudgetLine.AtLeastOf($"headless-steady-play-slowest-level({slowestSteady.Scene}, median of {SteadyRounds} rounds)", slowestSteady.FramesPerSecond, 100_000, "frames per wall-clock second");
        var frames = steady.Sum(p => p.Play.Frames);
        yield return BudgetLine.AtMost($"headless-steady-play-bytes-per-frame({frames} frames)", steady.Sum(p => p.Play.AllocatedBytes) / (double)frames, 0, "B");
        yield return BudgetLine.AtMost($"warm-load-slowest-level({slowestLoad.Play.Scene})", slowestLoad.LoadMs, 5, "ms");
        yield return BudgetLine.AtMost("headless-peak-working-set-after-all-levels", MacroRun.PeakMiB(), 100, "MiB");
    }

    // Each level's median play of the rounds by the given rate; the level whose median is lowest.
    private static LevelPlay SlowestMedian(List<List<(double LoadMs, LevelPlay Play)>> rounds, Func<LevelPlay, double> rate) =>
        Enumerable.Range(0, rounds[0].Count)
            .Select(level => rounds.Select(round => round[level].Play).OrderBy(rate).ElementAt(rounds.Count / 2))
            .MinBy(rate);
}
