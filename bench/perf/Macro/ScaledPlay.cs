namespace Velmora.Bench;

/// <summary>
/// A level played with <see cref="Multiple"/> times its own number of scene objects; <see cref="CpuSeconds"/> is the
/// process's CPU time over the same play loop as the wall-clock time in <see cref="Play"/>.
/// </summary>
public readonly record struct ScaledPlay(int Multiple, int Objects, LevelPlay Play, double CpuSeconds)
{
    public double NanosecondsPerObjectFrame => Play.MicrosecondsPerFrame * 1000.0 / Objects;
    public double CpuMicrosecondsPerFrame => CpuSeconds * 1e6 / Play.Frames;
}
