using Orvo.Engine;

namespace Orvo.Framework.GenericEventSystem.Extensions;

/// <summary>Marks a running phase, announcing its start and end; as a boolean source it tells whether the phase runs.</summary>
public class RoutineAction : EventableBehaviour, IValueGetter<bool>
{
    [NotStored] public bool m_IsRunning;

    public readonly CustomEvent OnStart;
    public readonly CustomEvent OnEnd;

    public RoutineAction()
    {
        OnStart = new CustomEvent();
        OnEnd = new CustomEvent();
    }

    public bool IsRunning => m_IsRunning;

    /// <summary>Starts the phase; nothing when it already runs.</summary>
    public void StartRoutine()
    {
        if (m_IsRunning) return;
        m_IsRunning = true;
        OnStart.Invoke();
    }

    /// <summary>Ends the phase; nothing when it does not run.</summary>
    public void EndRoutine()
    {
        if (!m_IsRunning) return;
        m_IsRunning = false;
        OnEnd.Invoke();
    }

    public bool GetValue() => m_IsRunning;

    /// <summary>Publishes 0: <see cref="OnStart"/>, 1: <see cref="OnEnd"/>.</summary>
    public override void AddEvents(EventList list)
    {
        list.Add(OnStart);
        list.Add(OnEnd);
    }

    /// <summary>Publishes 0: <see cref="StartRoutine()"/>, 1: <see cref="EndRoutine"/>.</summary>
    public override void AddActions(ActionList list)
    {
        list.Add(StartRoutine);
        list.Add(EndRoutine);
    }
}
