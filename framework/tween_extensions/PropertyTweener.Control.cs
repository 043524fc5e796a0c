namespace Orvo.Framework.TweenExtensions;

// The control operations: playing and restarting build the tween when needed, the rest do nothing without one.
public abstract partial class PropertyTweener
{
    /// <summary>Builds the tween when none exists, then plays it.</summary>
    public void Play()
    {
        InitializeTween();
        BuiltTween!.Play();
    }

    /// <summary>Pauses the tween, if built.</summary>
    public void Pause() => BuiltTween?.Pause();

    /// <summary>Pauses a playing tween and plays a paused one; builds and plays it when none exists.</summary>
    public void TogglePause()
    {
        var tween = BuiltTween;
        if (tween is null) Play();
        else if (tween.IsPlaying) tween.Pause();
        else tween.Play();
    }

    /// <summary>Plays towards the end, if built.</summary>
    public void PlayForward() => BuiltTween?.PlayForward();

    /// <summary>Plays towards the start, if built.</summary>
    public void PlayBackwards() => BuiltTween?.PlayBackwards();

    /// <summary>Reverses the direction, if built.</summary>
    public void Flip() => BuiltTween?.Flip();

    /// <summary>Sends the tween back to its start, to wait its delay again, if built.</summary>
    public void Rewind() => BuiltTween?.Rewind(includeDelay: true);

    /// <summary>Sends the tween back to its start, skipping its delay, if built.</summary>
    public void RewindWithoutDelay() => BuiltTween?.Rewind(includeDelay: false);

    /// <summary>Builds the tween when none exists, then plays it from its start, waiting its delay.</summary>
    public void Restart()
    {
        InitializeTween();
        BuiltTween!.Restart(includeDelay: true);
    }

    /// <summary>Builds the tween when none exists, then plays it from its start, skipping its delay.</summary>
    public void RestartWithoutDelay()
    {
        InitializeTween();
        BuiltTween!.Restart(includeDelay: false);
    }

    /// <summary>Jumps to the end, if built.</summary>
    public void Complete() => BuiltTween?.Complete();

    /// <summary>Kills the tween without completing it, if built.</summary>
    public void Kill() => BuiltTween?.Kill(complete: false);

    /// <summary>Completes the tween, then kills it, if built.</summary>
    public void KillAndComplete() => BuiltTween?.Kill(complete: true);

    /// <summary>Jumps to the time position without playing.</summary>
    public void Goto(float to) => BuiltTween?.Goto(to, andPlay: false);

    /// <summary>Sets the position including elapsed loops.</summary>
    public void GotoFullPosition(float to)
    {
        if (BuiltTween is { } tween) tween.FullPosition = to;
    }
}
