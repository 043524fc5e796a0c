namespace Orvo.Framework.GenericEventSystem.Extensions;

/// <summary>Lets something happen once per visit of the scene: <see cref="OnDone"/> the first time, <see cref="OnCouldntDo"/> afterwards.</summary>
public class OneTimeAction : EventableBehaviour
{
    /// <summary>Marks the action done when it succeeds.</summary>
    public bool m_AutoMarkDone = true;

    public bool m_IsDone;

    public readonly CustomEvent OnDone;
    public readonly CustomEvent OnCouldntDo;

    public OneTimeAction()
    {
        OnDone = new CustomEvent();
        OnCouldntDo = new CustomEvent();
    }

    /// <summary>Marks done before firing <see cref="OnDone"/>, so a listener trying again is refused.</summary>
    public void TryToDo()
    {
        if (m_IsDone)
        {
            OnCouldntDo.Invoke();
            return;
        }
        if (m_AutoMarkDone) m_IsDone = true;
        OnDone.Invoke();
    }

    public void MarkDone() => m_IsDone = true;

    public void MarkUndone() => m_IsDone = false;

    /// <summary>Publishes 0: <see cref="OnDone"/>, 1: <see cref="OnCouldntDo"/>.</summary>
    public override void AddEvents(EventList list)
    {
        list.Add(OnDone);
        list.Add(OnCouldntDo);
    }

    /// <summary>Publishes 0: <see cref="TryToDo"/>, 1: <see cref="MarkDone"/>, 2: <see cref="MarkUndone"/>.</summary>
    public override void AddActions(ActionList list)
    {
        list.Add(TryToDo);
        list.Add(MarkDone);
        list.Add(MarkUndone);
    }
}
