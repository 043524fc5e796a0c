namespace Orvo.Framework.TweenExtensions;

// The control operations: playing and restarting build the tween when needed, the rest do nothing without one.
public abstract partial class PropertyTweener
{
    public void Play()
    {
        InitializeTween();
        BuiltTween!.Play();
    }

    public void Pause() => BuiltTween?.Pause();

    /// <summary>Pauses a playing tween and plays a paused one; builds and plays it when none exists.</summary>
    public void TogglePause()
    {
        var tween = BuiltTween;
        if (tween is null) Play();
        else if (tween.IsPlaying) tween.Pause();
        else tween.Play();
    }

    public void PlayForward() => BuiltTween?.PlayForward();

    public void PlayBackwards() => BuiltTween?.PlayBackwards();

    public void Flip() => BuiltTween?.Flip();

    public void Rewind() => BuiltTween?.Rewind(includeDelay: true);

    public void RewindWithoutDelay() => BuiltTween?.Rewind(includeDelay: false);

    public void Restart()
    {
        InitializeTween();
        BuiltTween!.Restart(includeDelay: true);
    }

    public void RestartWithoutDelay()
    {
        InitializeTween();
        BuiltTween!.Restart(includeDelay: false);
    }

    public void Complete() => BuiltTween?.Complete();

    public void Kill() => BuiltTween?.Kill(complete: false);

    public void KillAndComplete() => BuiltTween?.Kill(complete: true);

    /// <summary>Jumps to the time position without playing.</summary>
    public void Goto(float to) => BuiltTween?.Goto(to, andPlay: false);

    /// <summary>Sets the position including elapsed loops.</summary>
    public void GotoFullPosition(float to)
    {
        if (BuiltTween is { } tween) tween.FullPosition = to;
    }
}
