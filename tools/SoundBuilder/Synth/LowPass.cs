namespace Velmora.Tools.SoundBuilder.Synth;

/// <summary>A one-pole low-pass filter whose cut-off may change from sample to sample.</summary>
public sealed class LowPass
{
    private double _value;

    public double Next(double input, double cutoffHz)
    {
        double k = 1 - Math.Exp(-2 * Math.PI * cutoffHz / SampleBuffer.Rate);
        _value += k * (input - _value);
        return _value;
    }
}
