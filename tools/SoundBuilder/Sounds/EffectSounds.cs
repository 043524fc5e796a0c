using Velmora.Tools.SoundBuilder.Synth;
using static Velmora.Tools.SoundBuilder.Synth.Oscillator;

namespace Velmora.Tools.SoundBuilder.Sounds;

/// <summary>The crane's mechanical sounds (motor hum, count-down tick, release, landing) and the fan's gusts of wind.</summary>
public static class EffectSounds
{
    /// <summary>One second of motor hum that loops seamlessly: every frequency makes a whole number of cycles per second.</summary>
    public static SampleBuffer MotorHum()
    {
        var buffer = SampleBuffer.OfSeconds(1);
        var hum = Instrument.Render(1, t =>
        {
            double wobble = 1 + 0.18 * Sine(6 * t);
            return wobble * (0.6 * Saw(55 * t + 0.5, 55) + 0.5 * Sine(110 * t) + 0.25 * Sine(165 * t) + 0.12 * Square(220 * t + 0.25, 220))
                + 0.05 * Sine(880 * t) * (1 + Sine(3 * t));
        });
        var filter = new LowPass();
        // Run the filter over the sound twice so its state at the start equals its state at the end.
        foreach (var s in hum) filter.Next(s, 900);
        for (int i = 0; i < hum.Length; i++) hum[i] = (float)filter.Next(hum[i], 900);
        buffer.Mix(hum, 0);
        return buffer.Normalized(0.6f);
    }

    public static SampleBuffer Tick()
    {
        var buffer = SampleBuffer.OfSeconds(0.09);
        var envelope = new Envelope(0.001, 0.012);
        buffer.Mix(Instrument.Render(0.09, t => envelope.At(t, 0.09) * (Sine(1760 * t) + 0.4 * Sine(3520 * t))), 0);
        var noise = new Noise(7);
        buffer.Mix(Instrument.Render(0.01, t => (1 - t / 0.01) * noise.Next()), 0, 0.4f);
        return buffer.Normalized(0.8f);
    }

    /// <summary>A soft, short wooden click for UI buttons: a low triangle knock, quieter and rounder than the tick.</summary>
    public static SampleBuffer Click()
    {
        var buffer = SampleBuffer.OfSeconds(0.06);
        var envelope = new Envelope(0.0008, 0.02);
        buffer.Mix(Instrument.Render(0.06, t => envelope.At(t, 0.06) * (Triangle(880 * t) + 0.3 * Sine(1320 * t))), 0);
        return buffer.Normalized(0.55f);
    }

    /// <summary>A latch click followed by a short whoosh of noise sweeping upwards.</summary>
    public static SampleBuffer Release()
    {
        var buffer = SampleBuffer.OfSeconds(0.4);
        var clickEnvelope = new Envelope(0.0005, 0.006);
        buffer.Mix(Instrument.Render(0.04, t => clickEnvelope.At(t, 0.04) * Triangle(2200 * t)), 0, 0.6f);
        var noise = new Noise(11);
        LowPass high = new(), low = new();
        buffer.Mix(Instrument.Render(0.36, t =>
        {
            double n = noise.Next(), shape = Math.Sin(Math.PI * t / 0.36);
            double cutoff = 700 + 3000 * t / 0.36;
            return shape * shape * (high.Next(n, cutoff * 1.8) - low.Next(n, cutoff * 0.6));
        }), 0.03, 1.4f);
        return buffer.Normalized(0.75f);
    }

    /// <summary>A page sliding in: a quiet band of noise sweeping downwards, without a click.</summary>
    public static SampleBuffer PageSwoosh()
    {
        var buffer = SampleBuffer.OfSeconds(0.3);
        var noise = new Noise(31);
        LowPass high = new(), low = new();
        buffer.Mix(Instrument.Render(0.3, t =>
        {
            double n = noise.Next(), shape = Math.Sin(Math.PI * t / 0.3);
            double cutoff = 2600 - 1900 * t / 0.3;
            return shape * shape * (high.Next(n, cutoff * 1.6) - low.Next(n, cutoff * 0.7));
        }), 0, 1.2f);
        return buffer.Normalized(0.45f);
    }

    /// <summary>A soft thud: a falling low tone with a puff of dull noise.</summary>
    public static SampleBuffer Landing()
    {
        var buffer = SampleBuffer.OfSeconds(0.4);
        double phase = 0;
        var envelope = new Envelope(0.002, 0.09);
        buffer.Mix(Instrument.Render(0.4, t =>
        {
            phase += (45 + 100 * Math.Exp(-t / 0.05)) / SampleBuffer.Rate;
            return envelope.At(t, 0.4) * Sine(phase);
        }), 0);
        var noise = new Noise(23);
        var filter = new LowPass();
        var puff = new Envelope(0.001, 0.03);
        buffer.Mix(Instrument.Render(0.2, t => puff.At(t, 0.2) * filter.Next(noise.Next(), 900)), 0, 1.2f);
        return buffer.Normalized(0.9f);
    }

    /// <summary>
    /// Four seconds of wind that loop: one gust of noise, whose whistle rises and falls with it, swelling from a hush
    /// and dying back to it, so each loop is the next gust.
    /// </summary>
    public static SampleBuffer WindGust()
    {
        const double seconds = 4;
        var buffer = SampleBuffer.OfSeconds(seconds);
        var noise = new Noise(31);
        LowPass high = new(), low = new();
        buffer.Mix(Instrument.Render(seconds, t =>
        {
            double swell = Math.Pow(Math.Sin(Math.PI * t / seconds), 2);
            double cutoff = 300 + 1400 * swell;
            double n = noise.Next();
            return (0.15 + swell) * (high.Next(n, cutoff * 1.6) - low.Next(n, cutoff * 0.5));
        }), 0);
        return buffer.Normalized(0.5f);
    }
}
