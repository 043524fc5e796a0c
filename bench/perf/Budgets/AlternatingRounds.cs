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

    /// <summary>Each round runs <paramref name="repeats"/> calls of each action; the times are per call, in nanoseconds.</summary>
    public static Result Run(Action measured, Action anchor, int rounds, int repeats)
    {
        WarmUp(measured, anchor, repeats);
        var m = new double[rounds];
        var a = new double[rounds];
        var ratios = new double[rounds];
        var bytes = 0L;
        for (var round = 0; round < rounds; round++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            m[round] = Time(measured, repeats);
            bytes = Math.Max(bytes, (GC.GetAllocatedBytesForCurrentThread() - before) / repeats);
            a[round] = Time(anchor, repeats);
            ratios[round] = m[round] / a[round];
        }
        return new Result(Median(m), Median(a), Median(ratios), bytes);
    }

    // Tiered compilation replaces the first code of the measured calls in the background, which on one processor
    // competes with the rounds (with the runtime's default call-counting delay that took 4.5 s here): so rounds run
    // for at least a second, and then until three in a row compiled nothing and were no faster than the best, before
    // any round counts (30 s at most).
    private static void WarmUp(Action measured, Action anchor, int repeats)
    {
        var start = Stopwatch.GetTimestamp();
        var best = double.MaxValue;
        var compiled = JitInfo.GetCompiledMethodCount();
        for (var settled = 0; (settled < 3 || Stopwatch.GetElapsedTime(start).TotalSeconds < 1) && Stopwatch.GetElapsedTime(start).TotalSeconds < 30;)
        {
            var round = Time(measured, repeats) + Time(anchor, repeats);
            var compiledNow = JitInfo.GetCompiledMethodCount();
            if (round < best * 0.98 || compiledNow != compiled) settled = 0;
            else settled++;
            (best, compiled) = (Math.Min(best, round), compiledNow);
        }
    }

    private static double Time(Action action, int repeats)
    {
        var start = Stopwatch.GetTimestamp();
        for (var i = 0; i < repeats; i++) action();
        return Stopwatch.GetElapsedTime(start).TotalNanoseconds / repeats;
    }

    private static double Median(double[] values)
    {
        var sorted = values.Order().ToArray();
        return sorted[sorted.Length / 2];
    }
}
