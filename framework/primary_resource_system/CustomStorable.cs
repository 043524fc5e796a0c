using Orvo.Engine;
using Orvo.Framework.RuntimeValueDistinguishing;

namespace Orvo.Framework.PrimaryResourceSystem;

/// <summary>A storable resource holding one data record, kept in stored settings as the record's JSON text.</summary>
public abstract class CustomStorable<TData, TDistinguishable> : StorableResource, ICustomStorable
    where TData : struct
    where TDistinguishable : RuntimeDistinguishable<TData>, new()
{
    [Stored] public TDistinguishable m_Data = new();

    /// <summary>The record.</summary>
    public TData Data
    {
        get => m_Data.Value;
        set => m_Data.Value = value;
    }

    /// <summary>Applies the never-unload flag, then initialises the record's holder.</summary>
    public override void Initialize()
    {
        base.Initialize();
        m_Data ??= new TDistinguishable();
        m_Data.Initialize();
    }

    public override void Save() => ResourceLoader.SaveStorable(this);

    public override void Load() => ResourceLoader.LoadStorable(this);

    public void SetStorageData(object data) => Data = (TData)data;

    public object GetStorageData() => Data;
}
