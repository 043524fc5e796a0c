namespace Velmora.Bench;

/// <summary>A level played with <see cref="Multiple"/> times its own number of scene objects.</summary>
public readonly record struct ScaledPlay(int Multiple, int Objects, LevelPlay Play)
{
    public double NanosecondsPerObjectFrame => Play.MicrosecondsPerFrame * 1000.0 / Objects;
    public double CpuMicrosecondsPerFrame => Play.CpuSeconds * 1e6 / Play.Frames;
}
