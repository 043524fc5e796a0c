namespace Velmora.Tools.SoundBuilder.Synth;

/// <summary>Mono samples at <see cref="Rate"/> Hz; sounds are mixed into it, optionally wrapping round for loops.</summary>
public sealed class SampleBuffer(int length)
{
    public const int Rate = 22050;

    public float[] Samples { get; } = new float[length];

    public static SampleBuffer OfSeconds(double seconds) => new((int)Math.Round(seconds * Rate));

    public static int ToSamples(double seconds) => (int)Math.Round(seconds * Rate);

    /// <summary>
    /// Mixes <paramref name="sound"/> in at <paramref name="seconds"/>; with <paramref name="wrap"/> what runs past the end
    /// continues at the start, otherwise a sound that does not fit is a mistake (it would be cut off with a click).
    /// </summary>
    public void Mix(float[] sound, double seconds, float gain = 1, bool wrap = false)
    {
        int start = ToSamples(seconds);
        if (!wrap && start + sound.Length > Samples.Length)
            throw new InvalidOperationException($"a sound of {sound.Length} samples at {start} runs past the end ({Samples.Length})");
        for (int i = 0; i < sound.Length; i++) Samples[(start + i) % Samples.Length] += sound[i] * gain;
    }

    /// <summary>Scales the whole buffer so its loudest sample reaches <paramref name="peak"/>.</summary>
    public SampleBuffer Normalized(float peak)
    {
        float max = Samples.Max(Math.Abs);
        if (max > 0)
            for (int i = 0; i < Samples.Length; i++) Samples[i] *= peak / max;
        return this;
    }
}
