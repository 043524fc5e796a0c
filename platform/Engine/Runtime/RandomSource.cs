namespace Orvo.Engine;

/// <summary>The engine's seeded random numbers.</summary>
public sealed class RandomSource
{
    private Random _random;

    public RandomSource(int seed) { Seed = seed; _random = new Random(seed); }

    public int Seed { get; private set; }

    public void Reseed(int seed) { Seed = seed; _random = new Random(seed); }

    /// <summary>Uniform integer in [min, max).</summary>
    public int Range(int minInclusive, int maxExclusive) => maxExclusive <= minInclusive ? minInclusive : _random.Next(minInclusive, maxExclusive);

    /// <summary>Uniform float in [min, max].</summary>
    public float Range(float min, float max) => min + (float)_random.NextDouble() * (max - min);

    /// <summary>Uniform float in [0, 1).</summary>
    public float Value => (float)_random.NextDouble();
}
