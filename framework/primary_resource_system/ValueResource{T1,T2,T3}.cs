using Orvo.Framework.GenericEventSystem;

namespace Orvo.Framework.PrimaryResourceSystem;

/// <summary>A storable resource holding 3 values, with a change event raised on every set.</summary>
public abstract class ValueResource<T1, T2, T3> : StorableResource, IValue<T1, T2, T3>, IMultipleEvent
{
    /// <summary>Raised with the new 3 values on every set, also when nothing changed.</summary>
    public CustomEvent<T1, T2, T3> OnChangeValue = new();

    /// <summary>Replaces the 3 values, then raises <see cref="OnChangeValue"/>.</summary>
    public void SetValue(T1 value1, T2 value2, T3 value3)
    {
        SetValueInternal(value1, value2, value3);
        OnChangeValue.Invoke(value1, value2, value3);
    }

    /// <summary>Publishes <see cref="OnChangeValue"/>.</summary>
    public virtual void AddEvents(EventList list) => list.Add(OnChangeValue);

    /// <summary>Publishes save, load and set.</summary>
    public override void AddActions(ActionList list)
    {
        base.AddActions(list);
        list.Add(new CustomAction<T1, T2, T3>(SetValue));
    }

    /// <summary>The current values.</summary>
    public abstract void GetValue(out T1 value1, out T2 value2, out T3 value3);

    /// <summary>Replaces the 3 values without raising anything.</summary>
    protected abstract void SetValueInternal(T1 value1, T2 value2, T3 value3);
}
