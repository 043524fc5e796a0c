using Orvo.Engine;
using Orvo.Framework.GenericEventSystem;

namespace Orvo.Framework.TweenExtensions;

/// <summary>
/// Animates one property between a start and an end value with a tween built on demand from its own settings,
/// controlled through published actions and reporting through events. The start value is captured when the tween is built.
/// </summary>
public abstract partial class PropertyTweener : Behaviour, IMultipleEvent, IMultipleEventHandler, ITweenListener
{
    /// <summary>Seconds (a speed when speed based).</summary>
    public float m_Duration;
    public Ease m_Ease = Ease.OutQuad;
    public float m_Delay;
    public bool m_IgnoreTimeScale;
    /// <summary>Number of loops; -1 loops for ever.</summary>
    public int m_Loops = 1;
    public LoopType m_LoopType = LoopType.Restart;
    public bool m_IsAutoKill = true;
    public bool m_IsSpeedBased;
    public bool m_IsRelative;
    public string? m_Id;

    private Action<IMultipleEventHandler>? m_OnDestroy;
    // The tween's progress from 0 to 1, which it reads and writes through the shared accessors below.
    private float _progress;
    private static readonly Func<object, float> ReadProgress = static o => ((PropertyTweener)o)._progress;
    private static readonly Action<object, float> WriteProgress = static (o, step) =>
    {
        var tweener = (PropertyTweener)o;
        tweener._progress = step;
        tweener.ApplyStep(step);
    };

    public readonly CustomEvent OnStart = new();
    public readonly CustomEvent OnPlay = new();
    public readonly CustomEvent OnPause = new();
    public readonly CustomEvent OnUpdate = new();
    public readonly CustomEvent OnRewind = new();
    public readonly CustomEvent OnComplete = new();
    public readonly CustomEvent OnStepComplete = new();
    public readonly CustomEvent OnKill = new();

    /// <summary>The built tween; none until built and again after it is killed.</summary>
    protected abstract Tween? BuiltTween { get; set; }

    /// <summary>Copies the target's current value into the start value, when asked to start from it.</summary>
    protected abstract void CaptureStartValue();

    /// <summary>Sets the property for step <paramref name="step"/> in [0, 1] between the start and end values.</summary>
    protected abstract void ApplyStep(float step);

    private void InitializeTween()
    {
        if (BuiltTween is not null) return;
        CaptureStartValue();
        _progress = 0f;
        var tween = EngineHost.Current.Tweens.To(this, ReadProgress, WriteProgress, 1f, m_Duration)
            .SetEase(m_Ease).SetAutoKill(m_IsAutoKill).SetRecyclable(true).SetLoops(m_Loops, m_LoopType).SetDelay(m_Delay)
            .SetSpeedBased(m_IsSpeedBased).SetRelative(m_IsRelative).SetUpdate(m_IgnoreTimeScale);
        if (!string.IsNullOrEmpty(m_Id)) tween.SetId(m_Id);
        BuiltTween = tween.SetListener(this);
    }

    void ITweenListener.OnTweenCallback(Tween tween, TweenCallback callback)
    {
        switch (callback)
        {
            case TweenCallback.Start: OnStart.Invoke(); break;
            case TweenCallback.Play: OnPlay.Invoke(); break;
            case TweenCallback.Pause: OnPause.Invoke(); break;
            case TweenCallback.Update: OnUpdate.Invoke(); break;
            case TweenCallback.Rewind: OnRewind.Invoke(); break;
            case TweenCallback.Complete: OnComplete.Invoke(); break;
            case TweenCallback.StepComplete: OnStepComplete.Invoke(); break;
            // The killed tween is forgotten, so the next play builds a new one.
            case TweenCallback.Kill: BuiltTween = null; OnKill.Invoke(); break;
        }
    }

    protected override void OnDestroy() => m_OnDestroy?.Invoke(this);

    void IMultipleEventHandler.AddOnDestroy(Action<IMultipleEventHandler> action) => m_OnDestroy += action;

    void IMultipleEventHandler.RemoveOnDestroy(Action<IMultipleEventHandler> action) => m_OnDestroy -= action;

    /// <summary>Publishes 0 start, 1 play, 2 pause, 3 update, 4 rewind, 5 complete, 6 step complete, 7 kill.</summary>
    void IMultipleEvent.AddEvents(EventList list)
    {
        list.Add(OnStart);
        list.Add(OnPlay);
        list.Add(OnPause);
        list.Add(OnUpdate);
        list.Add(OnRewind);
        list.Add(OnComplete);
        list.Add(OnStepComplete);
        list.Add(OnKill);
    }

    /// <summary>Publishes the thirteen argument-less controls, then Goto(float) and GotoFullPosition(float).</summary>
    void IMultipleEventHandler.AddActions(ActionList list)
    {
        list.Add(Play);
        list.Add(Pause);
        list.Add(TogglePause);
        list.Add(PlayForward);
        list.Add(PlayBackwards);
        list.Add(Flip);
        list.Add(Rewind);
        list.Add(RewindWithoutDelay);
        list.Add(Restart);
        list.Add(RestartWithoutDelay);
        list.Add(Complete);
        list.Add(Kill);
        list.Add(KillAndComplete);
        list.Add<float>(Goto);
        list.Add<float>(GotoFullPosition);
    }
}
