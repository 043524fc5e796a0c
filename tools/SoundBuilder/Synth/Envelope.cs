namespace Velmora.Tools.SoundBuilder.Synth;

/// <summary>Loudness over time: a linear attack, then exponential decay, faded to silence over the last few milliseconds.</summary>
public readonly record struct Envelope(double Attack, double DecayTime)
{
    private const double FadeOut = 0.01;

    public double At(double t, double length)
    {
        if (t < 0 || t >= length) return 0;
        double level = t < Attack ? t / Attack : Math.Exp(-(t - Attack) / DecayTime);
        double tail = length - t;
        return tail < FadeOut ? level * tail / FadeOut : level;
    }
}
