namespace Orvo.Engine;

/// <summary>The running host's clocks, for code that has no host at hand.</summary>
public static class GameTime
{
    private static GameClock Clock => EngineHost.Current.Time;

    /// <summary>This frame's scaled duration in seconds.</summary>
    public static float DeltaTime => Clock.DeltaTime;
    /// <summary>This frame's duration in seconds, ignoring the time scale.</summary>
    public static float UnscaledDeltaTime => Clock.UnscaledDeltaTime;
    /// <summary>Scaled seconds since the host started.</summary>
    public static float Time => Clock.Time;
    /// <summary>Seconds since the host started, ignoring the time scale.</summary>
    public static float UnscaledTime => Clock.UnscaledTime;
    /// <summary>Length of one physics step in seconds.</summary>
    public static float FixedDeltaTime => Clock.FixedDeltaTime;
    /// <summary>Real seconds since the host started.</summary>
    public static double RealTimeSinceStartup => Clock.RealTimeSinceStartup;
    /// <summary>Frames run so far.</summary>
    public static int FrameCount => Clock.FrameCount;
    /// <summary>Factor applied to frame time; 0 stops game time.</summary>
    public static float TimeScale { get => Clock.TimeScale; set => Clock.TimeScale = value; }
    /// <summary>Frames per second the desktop loop aims at.</summary>
    public static int TargetFrameRate { get => Clock.TargetFrameRate; set => Clock.TargetFrameRate = value; }
}
