using Orvo.Engine;

namespace Orvo.Framework.GenericEventSystem.Extensions;

/// <summary>Branches on several boolean sources combined with "and" or "or".</summary>
public class MultiConditionalAction : EventableBehaviour
{
    /// <summary>Objects giving a boolean; empty entries are skipped.</summary>
    public EngineObject?[]? m_Conditions;

    /// <summary>True: every value must hold; false: any value suffices.</summary>
    public bool m_AndGate;

    public readonly CustomEvent OnSucceeded;
    public readonly CustomEvent OnFailed;

    public MultiConditionalAction()
    {
        OnSucceeded = new CustomEvent();
        OnFailed = new CustomEvent();
    }

    /// <summary>No array succeeds, an empty one fails; otherwise every condition is read, in order, and combined.</summary>
    public void TryToDo()
    {
        if (m_Conditions is null)
        {
            OnSucceeded.Invoke();
            return;
        }
        if (Combine(m_Conditions)) OnSucceeded.Invoke();
        else OnFailed.Invoke();
    }

    private bool Combine(EngineObject?[] conditions)
    {
        if (conditions.Length == 0) return false;
        var all = true;
        var any = false;
        foreach (var condition in conditions)
        {
            if (condition.IsAbsent()) continue;
            var value = ((IValueGetter<bool>)condition!).GetValue();
            all &= value;
            any |= value;
        }
        return m_AndGate ? all : any;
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
