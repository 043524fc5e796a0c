using Orvo.Engine;

namespace Orvo.Framework.RandomUtilities;

/// <summary>
/// Draws an index with probability proportional to its weight; weights of 0 or less are never drawn. Every form
/// returns -1 when there is nothing to draw from. The count is a number of entries from the start index on.
/// </summary>
public static class WeightedChanceRandom
{
    private const string NullChanceMessage = "The get chance delegate is null!";

    /// <summary>Draws over every weight of the list.</summary>
    public static int GetRandomIndex(IReadOnlyList<float> chances) => GetRandomIndex(chances, 0, chances.Count);

    /// <summary>Draws over the first weights of the list.</summary>
    public static int GetRandomIndex(IReadOnlyList<float> chances, int count) => GetRandomIndex(chances, 0, count);

    /// <summary>Draws over at most <paramref name="count"/> entries from <paramref name="startIndex"/>, never past the list's end.</summary>
    public static int GetRandomIndex(IReadOnlyList<float> chances, int startIndex, int count)
    {
        count = Math.Min(count, chances.Count - startIndex);
        var start = startIndex;
        var end = startIndex + count;
        if (start >= end) return -1;
        var total = 0f;
        for (var i = start; i < end; i++) total += Math.Max(chances[i], 0f);
        var drawn = Random.Range(0f, total);
        var sum = 0f;
        var lastPositive = -1;
        for (var i = start; i < end; i++)
        {
            var weight = chances[i];
            if (weight <= 0f) continue;
            sum += weight;
            lastPositive = i;
            if (drawn < sum) return i;
        }
        return lastPositive;
    }

    /// <summary>Draws over the first weights given by the callable.</summary>
    public static int GetRandomIndex(Func<int, float> getChance, int count) => GetRandomIndex(getChance, 0, count);

    /// <summary>Draws over <paramref name="count"/> weights from <paramref name="startIndex"/>, each asked of the callable.</summary>
    public static int GetRandomIndex(Func<int, float> getChance, int startIndex, int count)
    {
        if (getChance is null) throw new ArgumentException(NullChanceMessage);
        return GetRandomIndex(new ChanceView(getChance, startIndex + count), startIndex, count);
    }

    private static RandomSource Random => EngineHost.Current.Random;

    /// <summary>The weights of a callable seen as a list, so both forms share one walk.</summary>
    private readonly struct ChanceView(Func<int, float> getChance, int count) : IReadOnlyList<float>
    {
        public float this[int index] => getChance(index);

        public int Count => Math.Max(count, 0);

        public IEnumerator<float> GetEnumerator()
        {
            for (var i = 0; i < Count; i++) yield return getChance(i);
        }

        System.Collections.IEnumerator System.Collections.IEnumerable.GetEnumerator() => GetEnumerator();
    }
}
