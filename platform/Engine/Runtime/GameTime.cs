namespace Orvo.Engine;

/// <summary>The running host's clocks, for code that has no host at hand.</summary>
public static class GameTime
{
    private static GameClock Clock => EngineHost.Current.Time;

    public static float DeltaTime => Clock.DeltaTime;
    public static float UnscaledDeltaTime => Clock.UnscaledDeltaTime;
    public static float Time => Clock.Time;
    public static float UnscaledTime => Clock.UnscaledTime;
    public static float FixedDeltaTime => Clock.FixedDeltaTime;
    public static double RealTimeSinceStartup => Clock.RealTimeSinceStartup;
    public static int FrameCount => Clock.FrameCount;
    public static float TimeScale { get => Clock.TimeScale; set => Clock.TimeScale = value; }
    public static int TargetFrameRate { get => Clock.TargetFrameRate; set => Clock.TargetFrameRate = value; }
}
