using Velmora.Tools.SoundBuilder.Synth;
using static Velmora.Tools.SoundBuilder.Synth.Oscillator;

namespace Velmora.Tools.SoundBuilder.Sounds;

/// <summary>The musical cues: praise chime, star sparkle, win and lose jingles, level start.</summary>
public static class JingleSounds
{
    private const int C5 = 72, E5 = 76, G5 = 79, C6 = 84, E6 = 88, G6 = 91, C7 = 96;

    /// <summary>One bell note (E5); the game raises its pitch for better ratings.</summary>
    public static SampleBuffer Praise()
    {
        var buffer = SampleBuffer.OfSeconds(1.0);
        buffer.Mix(Instrument.Bell(NoteFrequency(E5), 1.0, 0.35), 0);
        buffer.Mix(Instrument.Bell(NoteFrequency(E5 + 12), 1.0, 0.2), 0, 0.25f);
        return buffer.Normalized(0.8f);
    }

    public static SampleBuffer Star()
    {
        var buffer = SampleBuffer.OfSeconds(0.8);
        int[] notes = [E6, G6, C7, G6 + 12];
        for (int i = 0; i < notes.Length; i++)
            buffer.Mix(Instrument.Bell(NoteFrequency(notes[i]), 0.8 - i * 0.06, 0.18), i * 0.06, 1 - i * 0.12f);
        return buffer.Normalized(0.75f);
    }

    /// <summary>A star mark reached in play: a quick upward pluck run under a bright two-bell chime, shorter and higher than the end screen's star.</summary>
    public static SampleBuffer StarEarned()
    {
        var buffer = SampleBuffer.OfSeconds(0.7);
        int[] run = [G5, C6, E6, G6];
        for (int i = 0; i < run.Length; i++) buffer.Mix(Instrument.Pluck(NoteFrequency(run[i]), 0.25), i * 0.035, 0.5f);
        buffer.Mix(Instrument.Bell(NoteFrequency(C7), 0.55, 0.2), 0.14, 0.8f);
        buffer.Mix(Instrument.Bell(NoteFrequency(C7 + 7), 0.5, 0.15), 0.14, 0.45f);
        return buffer.Normalized(0.75f);
    }

    /// <summary>A rising arpeggio landing on a held major chord.</summary>
    public static SampleBuffer Win()
    {
        var buffer = SampleBuffer.OfSeconds(1.8);
        int[] run = [C5, E5, G5];
        for (int i = 0; i < run.Length; i++) buffer.Mix(Instrument.Pluck(NoteFrequency(run[i]), 0.3), i * 0.14);
        foreach (var note in new[] { C5, E5, G5, C6 })
        {
            buffer.Mix(Instrument.Bell(NoteFrequency(note), 1.35, 0.6), 0.42, 0.5f);
            buffer.Mix(Instrument.Pluck(NoteFrequency(note), 1.35), 0.42, 0.5f);
        }
        buffer.Mix(Instrument.Bass(NoteFrequency(C5 - 24), 1.3), 0.42, 0.8f);
        return buffer.Normalized(0.8f);
    }

    /// <summary>Three falling steps and a sagging last note.</summary>
    public static SampleBuffer Lose()
    {
        var buffer = SampleBuffer.OfSeconds(1.7);
        int[] steps = [67, 66, 65];
        for (int i = 0; i < steps.Length; i++) buffer.Mix(Instrument.Lead(NoteFrequency(steps[i]), 0.26), i * 0.28);
        double phase = 0;
        var envelope = new Envelope(0.02, 0.5);
        var filter = new LowPass();
        buffer.Mix(Instrument.Render(0.85, t =>
        {
            phase += NoteFrequency(64) * (1 - 0.03 * t + 0.01 * Sine(6 * t)) / SampleBuffer.Rate;
            return envelope.At(t, 0.85) * filter.Next(Triangle(phase) + 0.5 * Square(phase, NoteFrequency(64)), 1400 - 900 * t);
        }), 0.84);
        buffer.Mix(Instrument.Bass(NoteFrequency(40), 0.85), 0.84, 0.6f);
        return buffer.Normalized(0.75f);
    }

    /// <summary>A quick upward swoop and a two-note "ready".</summary>
    public static SampleBuffer LevelStart()
    {
        var buffer = SampleBuffer.OfSeconds(1.1);
        double phase = 0;
        buffer.Mix(Instrument.Render(0.25, t =>
        {
            phase += (300 + 1200 * t / 0.25) / SampleBuffer.Rate;
            return Math.Sin(Math.PI * t / 0.25) * 0.4 * Triangle(phase);
        }), 0);
        buffer.Mix(Instrument.Bell(NoteFrequency(G5), 0.4, 0.25), 0.22);
        buffer.Mix(Instrument.Bell(NoteFrequency(C6), 0.7, 0.4), 0.38);
        buffer.Mix(Instrument.Pluck(NoteFrequency(C6), 0.6), 0.38, 0.6f);
        return buffer.Normalized(0.8f);
    }
}
