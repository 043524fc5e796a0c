namespace Orvo.Engine;

public partial class Tween
{
    /// <summary>Advances a top-level tween by <paramref name="dt"/> seconds of its clock.</summary>
    internal void Tick(float dt)
    {
        if (!IsActive || !IsPlaying) return;
        if (IsTargetAbsent) { Kill(); return; }
        if (!IsBackwards && IsComplete) { IsPlaying = false; return; }
        if (!IsBackwards && _delayElapsed < Delay)
        {
            _delayElapsed += dt;
            if (_delayElapsed < Delay) return;
            dt = _delayElapsed - Delay;
            _delayElapsed = Delay;
        }
        EnsureCaptured();
        if (!HasStarted) { HasStarted = true; Fire(TweenCallback.Start); }
        if (_playPending) { _playPending = false; Fire(TweenCallback.Play); }
        if (!IsActive || !IsPlaying) return;
        if (dt <= 0f && LoopDuration > 0f) return;
        if (IsBackwards) MoveBackward(dt); else MoveForward(dt);
    }

    private void MoveForward(float delta)
    {
        var stamp = Interventions;
        var d = LoopDuration;
        var pos = Position + delta;
        while (pos >= d)
        {
            var last = Loops >= 0 && Loop + 1 >= Loops;
            Position = d;
            Render(fire: true);
            if (last)
            {
                Fire(TweenCallback.Update);
                if (stamp == Interventions) Fire(TweenCallback.StepComplete);
                if (stamp == Interventions) Finish();
                return;
            }
            Fire(TweenCallback.StepComplete);
            if (stamp != Interventions) return;
            pos -= d;
            Loop++;
            Position = 0f;
            OnLoopWrapped(forward: true);
            // Loops of no length all fit into one step, but endless ones would never end it: those run one per step.
            if (d <= 0f && Loops < 0) return;
        }
        Position = pos;
        Render(fire: true);
        Fire(TweenCallback.Update);
    }

    private void MoveBackward(float delta)
    {
        var stamp = Interventions;
        IsComplete = false;
        var d = LoopDuration;
        var pos = Position - delta;
        while (pos < 0f || (pos <= 0f && Loop == 0))
        {
            Position = 0f;
            Render(fire: true);
            if (Loop == 0)
            {
                Fire(TweenCallback.Update);
                if (stamp != Interventions) return;
                IsPlaying = false;
                Fire(TweenCallback.Rewind);
                return;
            }
            Fire(TweenCallback.StepComplete);
            if (stamp != Interventions) return;
            Loop--;
            pos += d;
            Position = d;
            OnLoopWrapped(forward: false);
        }
        Position = pos;
        Render(fire: true);
        Fire(TweenCallback.Update);
    }

    /// <summary>Marks the end reached, raises completion and kills the tween when it is auto-killed.</summary>
    private void Finish()
    {
        IsComplete = true;
        IsPlaying = false;
        Fire(TweenCallback.Complete);
        // The completion callback may have restarted or killed the tween.
        if (IsActive && IsComplete && !IsPlaying && AutoKill && Parent is null) Kill();
    }

    /// <summary>Moves a tween nested in a sequence to <paramref name="local"/> seconds of its own time (negative: not reached).</summary>
    internal void SetFromParent(float local, bool fire)
    {
        if (!IsActive) return;
        if (local < 0f)
        {
            if (!IsCaptured) return;
            Loop = 0; Position = 0f; IsComplete = false;
            Render(fire);
            if (fire) Fire(TweenCallback.Rewind);
            return;
        }
        EnsureCaptured();
        if (!HasStarted) { HasStarted = true; if (fire) { Fire(TweenCallback.Start); Fire(TweenCallback.Play); } }
        var d = LoopDuration;
        var total = Duration();
        var wasComplete = IsComplete;
        var oldLoop = Loop;
        if (local >= total) { Loop = Math.Max(Loops - 1, 0); Position = d; IsComplete = true; }
        else { Loop = d > 0f ? (int)(local / d) : 0; Position = local - Loop * d; IsComplete = false; }
        Render(fire);
        if (!fire) return;
        Fire(TweenCallback.Update);
        for (var i = oldLoop; i < Loop; i++) Fire(TweenCallback.StepComplete);
        if (IsComplete && !wasComplete) { Fire(TweenCallback.StepComplete); Fire(TweenCallback.Complete); }
    }

    /// <summary>Hands the tween to a sequence: the sequence advances it from now on.</summary>
    internal void AdoptInto(Sequence parent)
    {
        Parent = parent;
        IsPlaying = false;
        _playPending = false;
        if (IsSpeedBased) EnsureCaptured();
    }

    /// <summary>Puts the tween back to its first moment without callbacks (used when a sequence restarts).</summary>
    internal void ResetFromParent()
    {
        if (IsCaptured) { Loop = 0; Position = 0f; Render(fire: false); }
        IsComplete = false;
        HasStarted = false;
    }
}
