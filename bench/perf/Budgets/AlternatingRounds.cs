using System.Diagnostics;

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
        // Warm-up rounds give tiered compilation time to finish optimising both before any round counts.
        for (var i = 0; i < 3; i++)
        {
            Time(measured, repeats);
            Time(anchor, repeats);
        }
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
