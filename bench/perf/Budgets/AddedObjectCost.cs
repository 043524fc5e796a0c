namespace Velmora.Bench;

/// <summary>
/// What one added object costs per frame at a multiple of the level, from pairs of plays (the level alone and with the
/// objects, one right after the other): the median difference of a pair over the objects added, and the 95 % interval
/// of that median (by the ranks of the sorted differences, so a few plays slowed by other processes do not widen it).
/// Half the interval is the resolution: costs closer together than that cannot be told apart.
/// </summary>
public readonly record struct AddedObjectCost(int Multiple, int Added, int Pairs, double Ns, double LowNs, double HighNs)
{
    public double ResolutionNs => (HighNs - LowNs) / 2;

    /// <summary>From the pairs' differences in microseconds per frame.</summary>
    public static AddedObjectCost Of(int multiple, int added, IReadOnlyList<double> differencesUs)
    {
        var sorted = differencesUs.Order().ToArray();
        var n = sorted.Length;
        var median = n % 2 == 1 ? sorted[n / 2] : (sorted[n / 2 - 1] + sorted[n / 2]) / 2;
        // The median lies between these ranks with about 95 % confidence (normal approximation of the binomial).
        var low = Math.Clamp((int)Math.Floor(n / 2.0 - 0.98 * Math.Sqrt(n)), 0, n - 1);
        var perObject = 1000.0 / added;
        return new AddedObjectCost(multiple, added, n, median * perObject, sorted[low] * perObject, sorted[n - 1 - low] * perObject);
    }
}
