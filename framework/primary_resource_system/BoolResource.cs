using Orvo.Engine;
using Orvo.Framework.GenericEventSystem;
using Orvo.Framework.RuntimeValueDistinguishing;

namespace Orvo.Framework.PrimaryResourceSystem;

/// <summary>A persistent flag, stored as an integer entry (1 or 0; any non-zero reads as true).</summary>
public class BoolResource : ValueResource<bool>
{
    [Stored] public DistinguishableBool m_Value = new();

    public override bool GetValue() => m_Value.Value;

    protected override void SetValueInternal(bool value) => m_Value.Value = value;

    /// <summary>Applies the never-unload flag, then raises the change event with the start value.</summary>
    public override void Initialize()
    {
        base.Initialize();
        m_Value.Initialize();
        SetValue(m_Value.Value);
    }

    public override void Save() => TrySaveInt(this, GetValue() ? 1 : 0);

    public override void Load()
    {
        if (TryLoadInt(this, out var value)) SetValue(value != 0);
    }

    public void SetTrue() => SetValue(true);
    public void SetFalse() => SetValue(false);

    /// <summary>Publishes save, load, set, set-true and set-false.</summary>
    public override void AddActions(ActionList list)
    {
        base.AddActions(list);
        list.Add(new CustomAction(SetTrue));
        list.Add(new CustomAction(SetFalse));
    }
}
