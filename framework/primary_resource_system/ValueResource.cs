using Orvo.Framework.GenericEventSystem;

namespace Orvo.Framework.PrimaryResourceSystem;

/// <summary>A storable resource holding one value, with a change event raised on every set.</summary>
public abstract class ValueResource<T> : StorableResource, IValue<T>, IMultipleEvent
{
    /// <summary>Raised with the new value on every set, also when nothing changed.</summary>
    public CustomEvent<T> OnChangeValue = new();

    /// <summary>Replaces the value, then raises <see cref="OnChangeValue"/>.</summary>
    public void SetValue(T value)
    {
        SetValueInternal(value);
        OnChangeValue.Invoke(value);
    }

    /// <summary>Publishes <see cref="OnChangeValue"/>.</summary>
    public virtual void AddEvents(EventList list) => list.Add(OnChangeValue);

    /// <summary>Publishes save, load and set.</summary>
    public override void AddActions(ActionList list)
    {
        base.AddActions(list);
        list.Add(new CustomAction<T>(SetValue));
    }

    /// <summary>The current value.</summary>
    public abstract T GetValue();

    /// <summary>Replaces the value without raising anything.</summary>
    protected abstract void SetValueInternal(T value);
}
