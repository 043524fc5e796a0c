using Orvo.Engine;
using Orvo.Framework.RuntimeValueDistinguishing;

namespace Orvo.Framework.PrimaryResourceSystem;

/// <summary>A persistent integer, stored as an integer entry.</summary>
public class IntResource : ValueResource<int>
{
    [Stored] public DistinguishableInt m_Value = new();

    public override int GetValue() => m_Value.Value;

    protected override void SetValueInternal(int value) => m_Value.Value = value;

    /// <summary>Applies the never-unload flag, then raises the change event with the start value.</summary>
    public override void Initialize()
    {
        base.Initialize();
        m_Value.Initialize();
        SetValue(m_Value.Value);
    }

    public override void Save() => TrySaveInt(this, GetValue());

    public override void Load()
    {
        if (TryLoadInt(this, out var value)) SetValue(value);
    }
}
