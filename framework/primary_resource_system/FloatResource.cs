using Orvo.Engine;
using Orvo.Framework.RuntimeValueDistinguishing;

namespace Orvo.Framework.PrimaryResourceSystem;

/// <summary>A persistent float, stored as a float entry.</summary>
public class FloatResource : ValueResource<float>
{
    [Stored] public DistinguishableFloat m_Value = new();

    public override float GetValue() => m_Value.Value;

    protected override void SetValueInternal(float value) => m_Value.Value = value;

    /// <summary>Applies the never-unload flag, then raises the change event with the start value.</summary>
    public override void Initialize()
    {
        base.Initialize();
        m_Value.Initialize();
        SetValue(m_Value.Value);
    }

    public override void Save() => TrySaveFloat(this, GetValue());

    public override void Load()
    {
        if (TryLoadFloat(this, out var value)) SetValue(value);
    }
}
