using Orvo.Engine;

namespace Orvo.Framework.GenericEventSystem.Extensions;

/// <summary>
/// Fires <see cref="OnAfterInitialDelay"/> once after the initial delay, then <see cref="OnAfterRepeatingDelay"/> every repeating
/// delay, in game time. The start time advances by the delay (not to now), so the period does not drift; at most one firing per frame.
/// </summary>
public class RepeatingDelayEvent : EventableBehaviour
{
    /// <summary>Seconds.</summary>
    public float m_InitialDelay = 1f;

    /// <summary>Seconds.</summary>
    public float m_RepeatingDelay = 1f;

    public bool m_IsStarted = true;

    [NotStored] public float m_StartTime;

    [NotStored] public bool m_InitialDelayPassed;

    public readonly CustomEvent OnAfterInitialDelay;
    public readonly CustomEvent OnAfterRepeatingDelay;

    public RepeatingDelayEvent()
    {
        OnAfterInitialDelay = new CustomEvent();
        OnAfterRepeatingDelay = new CustomEvent();
    }

    /// <summary>Runs from now; the initial delay is not waited again once it has passed.</summary>
    public void StartDelay()
    {
        m_IsStarted = true;
        m_StartTime = GameTime.Time;
    }

    public void StopDelay() => m_IsStarted = false;

    protected override void OnFirstFrame()
    {
        if (m_IsStarted) m_StartTime = GameTime.Time;
    }

    protected override void OnFrame()
    {
        if (!m_IsStarted) return;
        var elapsed = GameTime.Time - m_StartTime;
        if (!m_InitialDelayPassed)
        {
            if (elapsed < m_InitialDelay) return;
            m_InitialDelayPassed = true;
            m_StartTime += m_InitialDelay;
            OnAfterInitialDelay.Invoke();
        }
        else if (elapsed >= m_RepeatingDelay)
        {
            m_StartTime += m_RepeatingDelay;
            OnAfterRepeatingDelay.Invoke();
        }
    }

    /// <summary>Publishes 0: <see cref="OnAfterInitialDelay"/>, 1: <see cref="OnAfterRepeatingDelay"/>.</summary>
    public override void AddEvents(EventList list)
    {
        list.Add(OnAfterInitialDelay);
        list.Add(OnAfterRepeatingDelay);
    }

    /// <summary>Publishes 0: <see cref="StartDelay"/>, 1: <see cref="StopDelay"/>.</summary>
    public override void AddActions(ActionList list)
    {
        list.Add(StartDelay);
        list.Add(StopDelay);
    }
}
