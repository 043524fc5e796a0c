using Orvo.Engine;

namespace Orvo.Framework.GenericEventSystem.Extensions;

/// <summary>A shared asset that stops game time and starts it again, at the previous or a set scale.</summary>
public class TimePauser : EventableAsset
{
    public bool m_ResumeWithPreviousScale = true;

    public float m_ResumeScale = 1f;

    /// <summary>The scale before the pause.</summary>
    [NotStored] public float m_TimeScale = 1f;

    public readonly CustomEvent OnPause;
    public readonly CustomEvent OnResume;

    public TimePauser()
    {
        OnPause = new CustomEvent();
        OnResume = new CustomEvent();
    }

    /// <summary>Remembers the scale and sets it to 0; nothing when time already stands still.</summary>
    public void PauseTime()
    {
        if (GameTime.TimeScale == 0f) return;
        m_TimeScale = GameTime.TimeScale;
        GameTime.TimeScale = 0f;
        OnPause.Invoke();
    }

    /// <summary>Restores the remembered scale (or <see cref="m_ResumeScale"/>); nothing when time runs.</summary>
    public void ResumeTime()
    {
        if (GameTime.TimeScale != 0f) return;
        GameTime.TimeScale = m_ResumeWithPreviousScale && m_TimeScale != 0f ? m_TimeScale : m_ResumeScale;
        m_TimeScale = 1f;
        OnResume.Invoke();
    }

    /// <summary>Publishes 0: <see cref="OnPause"/>, 1: <see cref="OnResume"/>.</summary>
    public override void AddEvents(EventList list)
    {
        list.Add(OnPause);
        list.Add(OnResume);
    }

    /// <summary>Publishes 0: <see cref="PauseTime"/>, 1: <see cref="ResumeTime"/>.</summary>
    public override void AddActions(ActionList list)
    {
        list.Add(PauseTime);
        list.Add(ResumeTime);
    }
}
