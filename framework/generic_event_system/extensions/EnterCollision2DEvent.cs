using Orvo.Engine;

namespace Orvo.Framework.GenericEventSystem.Extensions;

/// <summary>Fires <see cref="OnEnter"/> with the contact when its 2D body starts touching another and every condition holds.</summary>
public class EnterCollision2DEvent : Behaviour, IMultipleEvent
{
    /// <summary>Objects giving a boolean (<see cref="IValueGetter{T}"/> of bool); empty entries are skipped.</summary>
    public EngineObject?[]? m_Conditions;

    public readonly CustomEvent<Collision2D> OnEnter;

    public EnterCollision2DEvent() => OnEnter = new CustomEvent<Collision2D>();

    protected override void OnContactEnter2D(Collision2D collision)
    {
        if (ConditionsHold()) OnEnter.Invoke(collision);
    }

    /// <summary>The conjunction of the conditions, asked in order until one is false; an entry giving no boolean is an invalid cast.</summary>
    private bool ConditionsHold()
    {
        if (m_Conditions is null) return true;
        foreach (var condition in m_Conditions)
        {
            if (condition.IsAbsent()) continue;
            if (!((IValueGetter<bool>)condition!).GetValue()) return false;
        }
        return true;
    }

    /// <summary>Publishes 0: <see cref="OnEnter"/>.</summary>
    public virtual void AddEvents(EventList list) => list.Add(OnEnter);
}
