using Orvo.Framework.GenericEventSystem;

namespace Orvo.Framework.PrimaryResourceSystem;

/// <summary>A storable resource holding 5 values, with a change event raised on every set.</summary>
public abstract class ValueResource<T1, T2, T3, T4, T5> : StorableResource, IValue<T1, T2, T3, T4, T5>, IMultipleEvent
{
    /// <summary>Raised with the new 5 values on every set, also when nothing changed.</summary>
    public CustomEvent<T1, T2, T3, T4, T5> OnChangeValue = new();

    /// <summary>Replaces the 5 values, then raises <see cref="OnChangeValue"/>.</summary>
    public void SetValue(T1 value1, T2 value2, T3 value3, T4 value4, T5 value5)
    {
        SetValueInternal(value1, value2, value3, value4, value5);
        OnChangeValue.Invoke(value1, value2, value3, value4, value5);
    }

    /// <summary>Publishes <see cref="OnChangeValue"/>.</summary>
    public virtual void AddEvents(EventList list) => list.Add(OnChangeValue);

    /// <summary>Publishes save, load and set.</summary>
    public override void AddActions(ActionList list)
    {
        base.AddActions(list);
        list.Add(new CustomAction<T1, T2, T3, T4, T5>(SetValue));
    }

    /// <summary>The current values.</summary>
    public abstract void GetValue(out T1 value1, out T2 value2, out T3 value3, out T4 value4, out T5 value5);

    /// <summary>Replaces the 5 values without raising anything.</summary>
    protected abstract void SetValueInternal(T1 value1, T2 value2, T3 value3, T4 value4, T5 value5);
}
