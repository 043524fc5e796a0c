using System.Diagnostics;
using System.Runtime;

namespace Velmora.Bench;

/// <summary>
/// Times a measured action and its anchor in alternating rounds in the same process, so load from other processes
/// falls on both alike; reports the median of each and the median of the per-round ratios.
/// </summary>
public static class AlternatingRounds
{
    public readonly record struct Result(double Measured, double Anchor, double Ratio, long MeasuredBytes);

    /// <summary>
    /// Each round runs <paramref name="repeats"/> calls of each action; the times are per call, in nanoseconds, of the
    /// wall clock or, with <paramref name="threadCpuTime"/>, of this thread's CPU time (which leaves out the time other
    /// processes on a shared core ran in the middle of a round). The two take turns at going first, so neither is always
    /// the one that runs just after the other (or after a switch to another process).
    /// </summary>
    public static Result Run(Action measured, Action anchor, int rounds, int repeats, bool threadCpuTime = false)
    {
        Func<double> clock = threadCpuTime ? () => ProcessCpuClock.ThreadSeconds : () => Stopwatch.GetTimestamp() / (double)Stopwatch.Frequency;
        WarmUp(measured, anchor, repeats, clock);
        var m = new double[rounds];
        var a = new double[rounds];
        var ratios = new double[rounds];
        var bytes = 0L;
        for (var round = 0; round < rounds; round++)
        {
            if (round % 2 == 1) a[round] = Time(anchor, repeats, clock);
            var before = GC.GetAllocatedBytesForCurrentThread();
            m[round] = Time(measured, repeats, clock);
            bytes = Math.Max(bytes, (GC.GetAllocatedBytesForCurrentThread() - before) / repeats);
            if (round % 2 == 0) a[round] = Time(anchor, repeats, clock);
            ratios[round] = m[round] / a[round];
        }
        return new Result(Median(m), Median(a), Median(ratios), bytes);
    }

    // Tiered compilation replaces the first code of the measured calls in the background, which on one processor
    // competes with the rounds (with the runtime's default call-counting delay that took 4.5 s here): so rounds run
    // for at least a second, and then until three in a row compiled nothing and were no faster than the best, before
    // any round counts (30 s at most).
    private static void WarmUp(Action measured, Action anchor, int repeats, Func<double> clock)
    {
        var start = Stopwatch.GetTimestamp();
        var best = double.MaxValue;
        var compiled = JitInfo.GetCompiledMethodCount();
        for (var settled = 0; (settled < 3 || Stopwatch.GetElapsedTime(start).TotalSeconds < 1) && Stopwatch.GetElapsedTime(start).TotalSeconds < 30;)
        {
            var round = Time(measured, repeats, clock) + Time(anchor, repeats, clock);
            var compiledNow = JitInfo.GetCompiledMethodCount();
            if (round < best * 0.98 || compiledNow != compiled) settled = 0;
            else settled++;
            (best, compiled) = (Math.Min(best, round), compiledNow);
        }
    }

    private static double Time(Action action, int repeats, Func<double> clock)
    {
        var start = clock();
        for (var i = 0; i < repeats; i++) action();
        return (clock() - start) * 1e9 / repeats;
    }

    private static double Median(double[] values)
    {
        var sorted = values.Order().ToArray();
        return sorted[sorted.Length / 2];
    }
}
