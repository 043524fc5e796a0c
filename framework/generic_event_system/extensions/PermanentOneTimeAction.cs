using Orvo.Engine;
using Orvo.Framework.PrimaryResourceSystem;

namespace Orvo.Framework.GenericEventSystem.Extensions;

/// <summary>Lets something happen once for ever: the done flag lives in a stored boolean resource, saved as soon as it changes.</summary>
public class PermanentOneTimeAction : EventableBehaviour
{
    /// <summary>The stored flag; without it the action always succeeds.</summary>
    public BoolResource? m_IsDone;

    /// <summary>Marks the action done when it succeeds.</summary>
    public bool m_AutoMarkDone = true;

    public readonly CustomEvent OnDone;
    public readonly CustomEvent OnCouldntDo;

    public PermanentOneTimeAction()
    {
        OnDone = new CustomEvent();
        OnCouldntDo = new CustomEvent();
    }

    public void TryToDo()
    {
        if (m_IsDone.IsPresent())
        {
            if (m_IsDone!.GetValue())
            {
                OnCouldntDo.Invoke();
                return;
            }
            if (m_AutoMarkDone) MarkDone();
        }
        OnDone.Invoke();
    }

    public void MarkDone() => SetDone(true);

    public void MarkUndone() => SetDone(false);

    private void SetDone(bool done)
    {
        if (m_IsDone.IsAbsent()) return;
        m_IsDone!.SetValue(done);
        m_IsDone.Save();
    }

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
