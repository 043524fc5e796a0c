namespace Velmora.Tools.SoundBuilder.Synth;

/// <summary>Basic wave shapes of a phase counted in cycles.</summary>
public static class Oscillator
{
    public static double Sine(double cycles) => Math.Sin(2 * Math.PI * cycles);

    public static double Triangle(double cycles)
    {
        double f = cycles - Math.Floor(cycles);
        return f < 0.5 ? 4 * f - 1 : 3 - 4 * f;
    }

    /// <summary>The highest partial the band-limited shapes include; well below the 11025 Hz Nyquist limit, so nothing folds back.</summary>
    public const double HighestPartial = 8000;

    /// <summary>A square wave of <paramref name="frequency"/> built from its odd harmonics up to <see cref="HighestPartial"/>.</summary>
    public static double Square(double cycles, double frequency)
    {
        double sum = 0;
        for (int k = 1; k * frequency <= HighestPartial; k += 2) sum += Sine(k * cycles) / k;
        return sum * 4 / Math.PI;
    }

    /// <summary>A rising saw wave of <paramref name="frequency"/> built from its harmonics up to <see cref="HighestPartial"/>.</summary>
    public static double Saw(double cycles, double frequency)
    {
        double sum = 0;
        for (int k = 1; k * frequency <= HighestPartial; k++) sum -= Sine(k * cycles) / k;
        return sum * 2 / Math.PI;
    }

    /// <summary>Frequency in Hz of a MIDI note number (69 = A4 = 440 Hz).</summary>
    public static double NoteFrequency(int midi) => 440 * Math.Pow(2, (midi - 69) / 12.0);
}
