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

    public static double Square(double cycles) => cycles - Math.Floor(cycles) < 0.5 ? 1 : -1;

    public static double Saw(double cycles) => 2 * (cycles - Math.Floor(cycles)) - 1;

    /// <summary>Frequency in Hz of a MIDI note number (69 = A4 = 440 Hz).</summary>
    public static double NoteFrequency(int midi) => 440 * Math.Pow(2, (midi - 69) / 12.0);
}
