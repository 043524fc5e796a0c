namespace Velmora.Tools.SoundBuilder.Synth;

/// <summary>Seeded white noise (xorshift), so every build makes the same sounds.</summary>
public sealed class Noise(uint seed)
{
    private uint _state = seed == 0 ? 1u : seed;

    /// <summary>The next value in -1..1.</summary>
    public double Next()
    {
        _state ^= _state << 13;
        _state ^= _state >> 17;
        _state ^= _state << 5;
        return _state / (double)uint.MaxValue * 2 - 1;
    }
}
