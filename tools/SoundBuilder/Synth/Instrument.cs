using static Velmora.Tools.SoundBuilder.Synth.Oscillator;

namespace Velmora.Tools.SoundBuilder.Synth;

/// <summary>The voices the sounds and the music are played on; each renders one note of a given length.</summary>
public static class Instrument
{
    /// <summary>Samples of <paramref name="seconds"/> made by <paramref name="sample"/>(time in seconds).</summary>
    public static float[] Render(double seconds, Func<double, double> sample)
    {
        var samples = new float[SampleBuffer.ToSamples(seconds)];
        for (int i = 0; i < samples.Length; i++) samples[i] = (float)sample((double)i / SampleBuffer.Rate);
        return samples;
    }

    /// <summary>A soft bell: harmonic partials that fade faster the higher they are, with a faint inharmonic shimmer.</summary>
    public static float[] Bell(double frequency, double seconds, double decay = 0.5)
    {
        var envelope = new Envelope(0.004, decay);
        return Render(seconds, t => envelope.At(t, seconds) * (
            Sine(frequency * t)
            + 0.35 * Sine(2 * frequency * t) * Math.Exp(-t / (decay * 0.5))
            + 0.15 * Sine(3 * frequency * t) * Math.Exp(-t / (decay * 0.3))
            + 0.06 * Sine(4.2 * frequency * t) * Math.Exp(-t / (decay * 0.2))));
    }

    /// <summary>A plucked string: bright at the start, mellowing as it fades.</summary>
    public static float[] Pluck(double frequency, double seconds)
    {
        var envelope = new Envelope(0.003, 0.28);
        var filter = new LowPass();
        return Render(seconds, t => filter.Next(
            envelope.At(t, seconds) * (Triangle(frequency * t) + 0.3 * Saw(frequency * t, frequency)),
            600 + 3400 * Math.Exp(-t / 0.12)));
    }

    /// <summary>A round bass: sine with some filtered square for body.</summary>
    public static float[] Bass(double frequency, double seconds)
    {
        var envelope = new Envelope(0.006, 0.45);
        var filter = new LowPass();
        return Render(seconds, t => envelope.At(t, seconds) *
            (Sine(frequency * t) + 0.5 * filter.Next(Square(frequency * t, frequency), 450)));
    }

    /// <summary>A melody voice: a soft square with a little vibrato once the note settles.</summary>
    public static float[] Lead(double frequency, double seconds)
    {
        var envelope = new Envelope(0.012, 0.55);
        var filter = new LowPass();
        double phase = 0;
        return Render(seconds, t =>
        {
            double vibrato = t > 0.12 ? 1 + 0.004 * Sine(5.5 * t) : 1;
            phase += frequency * vibrato / SampleBuffer.Rate;
            return envelope.At(t, seconds) * filter.Next(0.6 * Square(phase, frequency) + 0.6 * Triangle(phase), 2600);
        });
    }

    /// <summary>A kick drum: a fast downward sine sweep.</summary>
    public static float[] Kick()
    {
        double phase = 0;
        var envelope = new Envelope(0.002, 0.09);
        return Render(0.25, t =>
        {
            phase += (50 + 110 * Math.Exp(-t / 0.03)) / SampleBuffer.Rate;
            return envelope.At(t, 0.25) * Sine(phase);
        });
    }

    /// <summary>A closed hi-hat: a short burst of high noise.</summary>
    public static float[] HiHat(uint seed)
    {
        var noise = new Noise(seed);
        var low = new LowPass();
        var envelope = new Envelope(0.001, 0.015);
        return Render(0.06, t =>
        {
            double n = noise.Next();
            return envelope.At(t, 0.06) * (n - low.Next(n, 5000));
        });
    }

    /// <summary>A snare: filtered noise over a short low tone.</summary>
    public static float[] Snare(uint seed)
    {
        var noise = new Noise(seed);
        var filter = new LowPass();
        var envelope = new Envelope(0.002, 0.06);
        return Render(0.2, t => envelope.At(t, 0.2) *
            (0.8 * filter.Next(noise.Next(), 4500) + 0.5 * Sine(190 * t) * Math.Exp(-t / 0.04)));
    }
}
