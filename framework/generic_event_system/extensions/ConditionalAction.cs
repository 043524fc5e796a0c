using Orvo.Engine;

namespace Orvo.Framework.GenericEventSystem.Extensions;

/// <summary>Branches on one boolean source: <see cref="OnSucceeded"/> when it holds (or is not set), else <see cref="OnFailed"/>.</summary>
public class ConditionalAction : EventableBehaviour
{
    /// <summary>An object giving a boolean (<see cref="IValueGetter{T}"/> of bool); may be empty.</summary>
    public EngineObject? m_Condition;

    public readonly CustomEvent OnSucceeded;
    public readonly CustomEvent OnFailed;

    public ConditionalAction()
    {
        OnSucceeded = new CustomEvent();
        OnFailed = new CustomEvent();
    }

    /// <summary>Reads the condition (an object giving no boolean is an invalid cast) and fires the matching event.</summary>
    public void TryToDo()
    {
        if (m_Condition.IsPresent() && !((IValueGetter<bool>)m_Condition!).GetValue())
        {
            OnFailed.Invoke();
            return;
        }
        OnSucceeded.Invoke();
    }

    /// <summary>Publishes 0: <see cref="OnSucceeded"/>, 1: <see cref="OnFailed"/>.</summary>
    public override void AddEvents(EventList list)
    {
        list.Add(OnSucceeded);
        list.Add(OnFailed);
    }

    /// <summary>Publishes 0: <see cref="TryToDo"/>.</summary>
    public override void AddActions(ActionList list) => list.Add(TryToDo);
}
