namespace Orvo.Engine;

public partial class Tween
{
    /// <summary>Plays the tween in its current direction; nothing when killed, playing or already at that direction's end.</summary>
    public void Play()
    {
        if (!IsActive || IsPlaying) return;
        if (IsBackwards ? AtStart : IsComplete) return;
        IsPlaying = true;
        _playPending = true;
    }

    /// <summary>Stops the tween where it is.</summary>
    public void Pause()
    {
        if (!IsActive || !IsPlaying) return;
        Interventions++;
        IsPlaying = false;
        _playPending = false;
        Fire(TweenCallback.Pause);
    }

    /// <summary>Plays towards the end.</summary>
    public void PlayForward()
    {
        if (!IsActive) return;
        if (IsBackwards) Interventions++;
        IsBackwards = false;
        Play();
    }

    /// <summary>Plays towards the start.</summary>
    public void PlayBackwards()
    {
        if (!IsActive) return;
        if (!IsBackwards) Interventions++;
        IsBackwards = true;
        Play();
    }

    /// <summary>Reverses the direction of play.</summary>
    public void Flip()
    {
        if (!IsActive) return;
        Interventions++;
        IsBackwards = !IsBackwards;
        if (IsPlaying && (IsBackwards ? AtStart : IsComplete)) IsPlaying = false;
    }

    /// <summary>Sends the tween back to its start and pauses it; with <paramref name="includeDelay"/> the delay is waited again on the next play.</summary>
    public void Rewind(bool includeDelay = true)
    {
        if (!IsActive) return;
        var moved = HasStarted || !AtStart || IsPlaying;
        ToStart(includeDelay);
        IsPlaying = false;
        _playPending = false;
        if (moved) Fire(TweenCallback.Rewind);
    }

    /// <summary>Plays again from the start; <paramref name="changeDelayTo"/> of 0 or more replaces the delay (-1 keeps it).</summary>
    public void Restart(bool includeDelay = true, float changeDelayTo = -1f)
    {
        if (!IsActive) return;
        if (changeDelayTo >= 0f) SetDelay(changeDelayTo);
        if (IsRestartedFromCurrent) ForgetCapture();
        ToStart(includeDelay);
        IsPlaying = true;
        _playPending = true;
    }

    /// <summary>Jumps to the end (the end of the current loop when looping for ever) and raises completion.</summary>
    public void Complete()
    {
        if (!IsActive || IsComplete) return;
        Interventions++;
        EnsureCaptured();
        _delayElapsed = Delay;
        if (!HasStarted) { HasStarted = true; Fire(TweenCallback.Start); }
        if (!IsActive) return;
        if (Loops > 0) Loop = Loops - 1;
        Position = LoopDuration;
        IsBackwards = false;
        Render(fire: false);
        Finish();
    }

    /// <summary>Kills the tween (completing it first when asked); it raises its kill callback once and does nothing afterwards.</summary>
    public void Kill(bool complete = false)
    {
        if (!IsActive) return;
        if (complete) Complete();
        if (!IsActive) return;
        Interventions++;
        IsActive = false;
        IsPlaying = false;
        OnKilled();
        Fire(TweenCallback.Kill);
    }

    /// <summary>Lets a sequence kill what it holds.</summary>
    private protected virtual void OnKilled() { }

    /// <summary>Jumps to <paramref name="to"/> seconds (including loops, clamped to the tween); plays from there when asked, else pauses.</summary>
    public void Goto(float to, bool andPlay = false)
    {
        if (!IsActive || float.IsNaN(to)) return;
        Interventions++;
        EnsureCaptured();
        _delayElapsed = Delay;
        var d = LoopDuration;
        var total = Duration();
        to = Math.Clamp(to, 0f, total);
        if (to >= total) { Loop = Math.Max(Loops - 1, 0); Position = d; IsComplete = true; }
        else { Loop = d > 0f ? (int)(to / d) : 0; Position = to - Loop * d; IsComplete = false; }
        Render(fire: false);
        if (andPlay) Play();
        else Pause();
    }

    /// <summary>Jumps to the moment a path tween reaches waypoint <paramref name="index"/> (exact for linear easing).</summary>
    public void GotoWaypoint(int index, bool andPlay = false)
    {
        if (!IsActive || Driver is not PathDriver path) return;
        EnsureCaptured();
        Goto(path.Path.WaypointFraction(index) * LoopDuration, andPlay);
    }

    /// <summary>A routine wait that ends when the tween completes or is killed.</summary>
    public object WaitForCompletion()
    {
        var generation = Generation;
        return new WaitUntil(() => Generation != generation || !IsActive || IsComplete);
    }

    private void ToStart(bool includeDelay)
    {
        Interventions++;
        Loop = 0;
        Position = 0f;
        ResetToStart();
        IsComplete = false;
        IsBackwards = false;
        HasStarted = false;
        _delayElapsed = includeDelay ? 0f : Delay;
    }
}
