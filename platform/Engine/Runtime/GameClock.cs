namespace Orvo.Engine;

/// <summary>The engine's clocks: frame time (clamped and scaled), unscaled time, game clock, fixed step and real time.</summary>
public sealed class GameClock
{
    /// <summary>The longest frame the game clock advances by, in seconds.</summary>
    public const float MaximumDeltaTime = 1f / 3f;

    private float _timeScale = 1f;
    private float _fixedAccumulator;
    private float _frameDelta;

    /// <summary>Scale of game time; 0 stops it (real time goes on).</summary>
    public float TimeScale
    {
        get => _timeScale;
        set
        {
            if (value < 0 || float.IsNaN(value)) throw new ArgumentOutOfRangeException(nameof(value), value, "Time scale must be zero or positive.");
            _timeScale = value;
        }
    }

    /// <summary>Game seconds of this frame (the fixed step inside physics steps).</summary>
    public float DeltaTime => InFixedStep ? FixedDeltaTime : _frameDelta;

    /// <summary>Real seconds of this frame, not scaled.</summary>
    public float UnscaledDeltaTime { get; private set; }

    /// <summary>The game clock in seconds since start.</summary>
    public float Time { get; private set; }

    /// <summary>Unscaled seconds since start.</summary>
    public float UnscaledTime { get; private set; }

    /// <summary>Real seconds since the host started.</summary>
    public double RealTimeSinceStartup { get; private set; }

    /// <summary>Seconds of one physics step.</summary>
    public float FixedDeltaTime { get; set; } = 0.02f;

    /// <summary>Number of frames run so far.</summary>
    public int FrameCount { get; private set; }

    /// <summary>The frame rate the desktop loop aims for; -1 leaves it to the display.</summary>
    public int TargetFrameRate { get; set; } = -1;

    /// <summary>True while physics steps run.</summary>
    public bool InFixedStep { get; internal set; }

    internal void BeginFrame(float realSeconds)
    {
        if (realSeconds < 0 || float.IsNaN(realSeconds)) realSeconds = 0;
        var clamped = MathF.Min(realSeconds, MaximumDeltaTime);
        UnscaledDeltaTime = realSeconds;
        _frameDelta = clamped * _timeScale;
        Time += _frameDelta;
        UnscaledTime += realSeconds;
        RealTimeSinceStartup += realSeconds;
        _fixedAccumulator += _frameDelta;
        FrameCount++;
    }

    /// <summary>True while the accumulated game time still owes a physics step; consumes it.</summary>
    internal bool ConsumeFixedStep()
    {
        if (_fixedAccumulator + 1e-6f < FixedDeltaTime) return false;
        _fixedAccumulator -= FixedDeltaTime;
        return true;
    }
}
