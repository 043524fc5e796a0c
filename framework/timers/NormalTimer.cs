using Orvo.Engine;
using Orvo.Framework.GenericEventSystem;

namespace Orvo.Framework.Timers;

/// <summary>Counts up to a duration on the game clock and reports start, progress every frame and end as events.</summary>
public class NormalTimer : Behaviour, IMultipleEvent, IMultipleEventHandler, IActivatable
{
    [Stored] public float m_Duration = 10f;
    protected EngineStopWatch m_StopWatch;
    private Action<IMultipleEventHandler>? m_OnDestroy;

    /// <summary>Raised with the duration on every restart.</summary>
    public CustomEvent<float> OnStartTimer = new();

    /// <summary>Raised with the duration when a run reaches it.</summary>
    public CustomEvent<float> OnEndTimer = new();

    /// <summary>Raised with the elapsed seconds on restart and every frame of a run.</summary>
    public CustomEvent<float> OnUpdateTimer = new();

    public float Duration => m_Duration;

    public float ElapsedTime => m_StopWatch.ElapsedTime;

    public virtual void AddOnDestroy(Action<IMultipleEventHandler> action) => m_OnDestroy += action;

    public virtual void RemoveOnDestroy(Action<IMultipleEventHandler> action) => m_OnDestroy -= action;

    /// <summary>True while the stopwatch runs.</summary>
    public virtual bool IsActivated => m_StopWatch.IsRunning;

    /// <summary>Resumes (true) or pauses (false).</summary>
    public virtual void Activate(bool isActivated)
    {
        if (isActivated) ResumeTimer();
        else PauseTimer();
    }

    /// <summary>Publishes restart, resume, pause, then activate with a flag.</summary>
    public virtual void AddActions(ActionList list)
    {
        list.Add(new CustomAction(RestartTimer));
        list.Add(new CustomAction(ResumeTimer));
        list.Add(new CustomAction(PauseTimer));
        list.Add(new CustomAction<bool>(Activate));
    }

    /// <summary>Publishes start, end and update.</summary>
    public virtual void AddEvents(EventList list)
    {
        list.Add(OnStartTimer);
        list.Add(OnEndTimer);
        list.Add(OnUpdateTimer);
    }

    /// <summary>Starts a run from 0, raising the start and a first update of 0.</summary>
    public void RestartTimer()
    {
        m_StopWatch.Restart();
        OnStartTimer.Invoke(m_Duration);
        OnUpdate(0f);
    }

    /// <summary>Continues counting (a timer never started begins at 0, without the start event).</summary>
    public void ResumeTimer() => m_StopWatch.Resume();

    public void PauseTimer() => m_StopWatch.Pause();

    /// <summary>Reports the elapsed seconds.</summary>
    protected virtual void OnUpdate(float elapsedTime) => OnUpdateTimer.Invoke(elapsedTime);

    protected override void OnFrame()
    {
        if (!m_StopWatch.IsRunning) return;
        var elapsed = m_StopWatch.ElapsedTime;
        if (elapsed < m_Duration)
        {
            OnUpdate(elapsed);
            return;
        }
        OnUpdate(m_Duration);
        m_StopWatch.Pause();
        OnEndTimer.Invoke(m_Duration);
    }

    protected override void OnDestroy() => m_OnDestroy?.Invoke(this);
}
