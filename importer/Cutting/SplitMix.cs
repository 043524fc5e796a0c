namespace ORVO.Velmora.Importer.Cutting;

/// <summary>A small seeded random stream (SplitMix64), fixed here so a file cuts the same way on every machine and runtime.</summary>
internal sealed class SplitMix(ulong seed)
{
    private ulong _state = seed;

    public ulong NextUInt64()
    {
        var z = _state += 0x9E3779B97F4A7C15UL;
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
        return z ^ (z >> 31);
    }

    /// <summary>A number in [0, 1).</summary>
    public double NextDouble() => (NextUInt64() >> 11) * (1.0 / (1UL << 53));

    /// <summary>A number in [<paramref name="low"/>, <paramref name="high"/>).</summary>
    public double Between(double low, double high) => low + (high - low) * NextDouble();

    public bool NextBool() => (NextUInt64() & 1) == 1;

    /// <summary>The seed of a file: FNV-1a over its bytes.</summary>
    public static ulong SeedOf(ReadOnlySpan<byte> bytes)
    {
        var hash = 0xCBF29CE484222325UL;
        foreach (var b in bytes) hash = (hash ^ b) * 0x100000001B3UL;
        return hash;
    }
}
