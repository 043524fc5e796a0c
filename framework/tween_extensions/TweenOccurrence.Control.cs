using Orvo.Engine;

namespace Orvo.Framework.TweenExtensions;

// The control operations; each refuses to run before the animation component has built its tween.
public partial class TweenOccurrence
{
    // The restarts are made with the component, so restarting allocates nothing, not even the first time in a scene.
    // They read the tween when they run, which may be after a pause routine's frame.
    private readonly Action _restart, _restartNoDelay;

    public TweenOccurrence()
    {
        _restart = () => Require("Restart").Restart(includeDelay: true);
        _restartNoDelay = () => Require("Restart").Restart(includeDelay: false);
    }

    private const string NullTweenMessage =
        "The tween of {0} is not created yet. You can not call {1} on it. You may be calling it during the creation phase, in which the tween is built.";

    /// <summary>Plays the tween unless it is playing.</summary>
    public void Play()
    {
        var tween = Require("Play");
        if (!tween.IsPlaying) PlayPausingOthers(tween.Play);
    }

    /// <summary>Pauses the tween.</summary>
    public void Pause() => Require("Pause").Pause();

    /// <summary>Pauses a playing tween, otherwise plays it (only the play branch pauses sibling animations).</summary>
    public void TogglePause()
    {
        var tween = Require("TogglePause");
        if (tween.IsPlaying) tween.Pause();
        else PlayPausingOthers(tween.Play);
    }

    /// <summary>Plays towards the end; nothing while playing in either direction.</summary>
    public void PlayForward()
    {
        var tween = Require("PlayForward");
        if (!tween.IsPlaying) PlayPausingOthers(tween.PlayForward);
    }

    /// <summary>Plays towards the start; nothing while playing in either direction.</summary>
    public void PlayBackwards()
    {
        var tween = Require("PlayBackwards");
        if (!tween.IsPlaying) PlayPausingOthers(tween.PlayBackwards);
    }

    /// <summary>Reverses the tween's direction.</summary>
    public void Flip() => Require("Flip").Flip();

    /// <summary>Sends the tween back to its start, to wait its delay again.</summary>
    public void Rewind() => Require("Rewind").Rewind(includeDelay: true);

    /// <summary>Sends the tween back to its start, skipping its delay.</summary>
    public void RewindNoDelay() => Require("Rewind").Rewind(includeDelay: false);

    /// <summary>Plays the tween again from its start, waiting its delay, also while it plays.</summary>
    public void Restart()
    {
        Require("Restart");
        PlayPausingOthers(_restart);
    }

    /// <summary>Plays the tween again from its start, skipping its delay, also while it plays.</summary>
    public void RestartNoDelay()
    {
        Require("Restart");
        PlayPausingOthers(_restartNoDelay);
    }

    /// <summary>Jumps the tween to its end.</summary>
    public void Complete() => Require("Complete").Complete();

    /// <summary>Kills the tween without completing it.</summary>
    public void Kill() => Require("Kill").Kill(complete: false);

    /// <summary>Completes the tween, then kills it.</summary>
    public void KillAndComplete() => Require("Kill").Kill(complete: true);

    /// <summary>Restarts the tween unless it is playing.</summary>
    public void RestartIfPaused()
    {
        if (!Require("Restart").IsPlaying) PlayPausingOthers(_restart);
    }

    /// <summary>Restarts the tween, skipping its delay, unless it is playing.</summary>
    public void RestartIfPausedNoDelay()
    {
        if (!Require("Restart").IsPlaying) PlayPausingOthers(_restartNoDelay);
    }

    /// <summary>Jumps to the time position without playing.</summary>
    public void Goto(float to) => Require("Goto").Goto(to, andPlay: false);

    /// <summary>Sets the position including elapsed loops.</summary>
    public void GotoFullPosition(float to) => Require("fullPosition").FullPosition = to;

    /// <summary>Jumps to a waypoint of a path tween without playing.</summary>
    public void GotoWaypoint(int waypointIndex) => Require("GotoWaypoint").GotoWaypoint(waypointIndex, andPlay: false);

    private Tween Require(string methodName) => m_AnimationComponent!.Tween ?? throw CreateNullTweenException(methodName);

    private NullTweenException CreateNullTweenException(string methodName) =>
        new(string.Format(NullTweenMessage, m_AnimationComponent, methodName));
}
