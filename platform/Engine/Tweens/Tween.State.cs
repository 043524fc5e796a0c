namespace Orvo.Engine;

public partial class Tween
{
    private float _duration;
    private protected float Position;
    private protected int Loop;
    private float _delayElapsed;
    private bool _captured;
    private bool _playPending;

    /// <summary>Counts jumps and state changes made from outside the stepping (callbacks may make them mid-step).</summary>
    private protected int Interventions;

    /// <summary>False once the tween is killed; a killed tween does nothing.</summary>
    public bool IsActive { get; private set; }

    /// <summary>True while the tween advances with time (also while it waits out its delay).</summary>
    public bool IsPlaying { get; private protected set; }

    /// <summary>True while the tween runs from its end towards its start.</summary>
    public bool IsBackwards { get; private set; }

    /// <summary>True when the tween has reached its end (all loops).</summary>
    public bool IsComplete { get; private protected set; }

    /// <summary>True once the tween has started after its delay.</summary>
    public bool HasStarted { get; private protected set; }

    /// <summary>Loops completed so far.</summary>
    public int CompletedLoops => IsComplete ? Loops : Loop;

    /// <summary>Seconds of one loop (for speed-based tweens known once started).</summary>
    public virtual float LoopDuration => _duration;

    /// <summary>Seconds of the whole tween without its delay; infinite when it loops for ever.</summary>
    public float Duration(bool includeLoops = true) =>
        !includeLoops ? LoopDuration : Loops < 0 ? float.PositiveInfinity : LoopDuration * Loops;

    /// <summary>Seconds elapsed after the delay, within the current loop or over all loops.</summary>
    public float Elapsed(bool includeLoops = true) => includeLoops ? Loop * LoopDuration + Position : Position;

    /// <summary>Elapsed time including loops; setting it jumps there, keeping the playing state.</summary>
    public float FullPosition { get => Elapsed(); set => Goto(value, IsPlaying); }

    /// <summary>True when the tween's target is a destroyed engine object.</summary>
    internal bool IsTargetAbsent => Target is EngineObject { IsDestroyed: true };

    private bool AtStart => Loop == 0 && Position <= 0f;

    private void ResetState()
    {
        IsActive = true; IsPlaying = true; _playPending = true;
        IsBackwards = false; IsComplete = false; HasStarted = false; _captured = false;
        Position = 0f; Loop = 0; _delayElapsed = 0f;
        _duration = _durationSetting;
    }

    /// <summary>Reads the start values the first time they are needed (after the delay, or on a jump).</summary>
    private protected void EnsureCaptured()
    {
        if (_captured) return;
        _captured = true;
        CaptureValues();
    }

    private protected virtual void CaptureValues()
    {
        if (IsTargetAbsent || Driver is null) return;
        Driver.Capture(IsRelative);
        if (IsSpeedBased) _duration = _durationSetting > 0f ? Driver.Distance / _durationSetting : 0f;
    }

    private protected bool IsCaptured => _captured;

    private void ForgetCapture() => _captured = false;

    /// <summary>Writes the value for the current loop and position.</summary>
    private protected virtual void Render(bool fire)
    {
        if (Driver is null || IsTargetAbsent) return;
        var d = LoopDuration;
        var t = d > 0f ? Position / d : 1f;
        if (LoopType == LoopType.Yoyo && (Loop & 1) == 1) t = 1f - t;
        Driver.Apply(EaseValue(t), LoopType == LoopType.Incremental ? Loop : 0);
        if (fire && Driver is PathDriver path && path.TakeWaypointChange(out var waypoint)) FireWaypoint(waypoint);
    }

    /// <summary>Puts the values back to the start without callbacks.</summary>
    private protected virtual void ResetToStart()
    {
        if (IsCaptured) Render(fire: false);
    }

    /// <summary>Called when a loop ends and the next begins (forward) or the reverse.</summary>
    private protected virtual void OnLoopWrapped(bool forward) { }
}
