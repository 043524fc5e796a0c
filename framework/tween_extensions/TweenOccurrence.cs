using Orvo.Engine;
using Orvo.Framework.GenericEventSystem;

namespace Orvo.Framework.TweenExtensions;

/// <summary>
/// Makes the tween of an animation component usable from the event system: its control operations as actions, its nine
/// callbacks as events, and optionally the sibling animations on the same target paused while it plays.
/// </summary>
public partial class TweenOccurrence : Behaviour, IMultipleEvent, IMultipleEventHandler, ITweenListener
{
    /// <summary>The animation component whose tween is driven.</summary>
    public AnimationSettings? m_AnimationComponent;

    /// <summary>Pauses the other animations of this scene object that act on the same target while this tween plays.</summary>
    public bool m_PauseOtherAnimations;

    /// <summary>Narrows the pausing to animations of the same kind (or to path animations, for a path animation).</summary>
    public bool m_PauseSameTypes = true;

    private Action<IMultipleEventHandler>? m_OnDestroy;

    public readonly CustomEvent OnStart = new();
    public readonly CustomEvent OnPlay = new();
    public readonly CustomEvent OnPause = new();
    public readonly CustomEvent OnUpdate = new();
    public readonly CustomEvent OnRewind = new();
    public readonly CustomEvent OnComplete = new();
    public readonly CustomEvent OnStepComplete = new();
    public readonly CustomEvent OnKill = new();
    public readonly CustomEvent<int> OnWaypointChange = new();

    public AnimationSettings? AnimationComponent => m_AnimationComponent;

    /// <summary>Routes the tween's callbacks to the events; replaces any handler the tween had. Without a tween the events never fire.</summary>
    protected override void OnFirstFrame()
    {
        var tween = m_AnimationComponent!.Tween;
        tween?.SetListener(this);
    }

    void ITweenListener.OnTweenCallback(Tween tween, TweenCallback callback) => EventOf(callback).Invoke();

    void ITweenListener.OnTweenWaypoint(Tween tween, int waypoint) => OnWaypointChange.Invoke(waypoint);

    private CustomEvent EventOf(TweenCallback callback) => callback switch
    {
        TweenCallback.Start => OnStart,
        TweenCallback.Play => OnPlay,
        TweenCallback.Pause => OnPause,
        TweenCallback.Update => OnUpdate,
        TweenCallback.Rewind => OnRewind,
        TweenCallback.Complete => OnComplete,
        TweenCallback.StepComplete => OnStepComplete,
        _ => OnKill,
    };

    protected override void OnDestroy() => m_OnDestroy?.Invoke(this);

    void IMultipleEventHandler.AddOnDestroy(Action<IMultipleEventHandler> action) => m_OnDestroy += action;

    void IMultipleEventHandler.RemoveOnDestroy(Action<IMultipleEventHandler> action) => m_OnDestroy -= action;

    /// <summary>Publishes 0 start, 1 play, 2 pause, 3 update, 4 rewind, 5 complete, 6 step complete, 7 kill, 8 waypoint change (int).</summary>
    public virtual void AddEvents(EventList list)
    {
        list.Add(OnStart);
        list.Add(OnPlay);
        list.Add(OnPause);
        list.Add(OnUpdate);
        list.Add(OnRewind);
        list.Add(OnComplete);
        list.Add(OnStepComplete);
        list.Add(OnKill);
        list.Add(OnWaypointChange);
    }

    /// <summary>Publishes the fifteen argument-less controls, then Goto(float), GotoFullPosition(float) and GotoWaypoint(int).</summary>
    public virtual void AddActions(ActionList list)
    {
        list.Add(Play);
        list.Add(Pause);
        list.Add(TogglePause);
        list.Add(PlayForward);
        list.Add(PlayBackwards);
        list.Add(Flip);
        list.Add(Rewind);
        list.Add(RewindNoDelay);
        list.Add(Restart);
        list.Add(RestartNoDelay);
        list.Add(Complete);
        list.Add(Kill);
        list.Add(KillAndComplete);
        list.Add(RestartIfPaused);
        list.Add(RestartIfPausedNoDelay);
        list.Add<float>(Goto);
        list.Add<float>(GotoFullPosition);
        list.Add<int>(GotoWaypoint);
    }
}
