namespace Orvo.Framework.PrimaryResourceSystem;

/// <summary>A resource whose value is a whole data record, stored as JSON text.</summary>
public interface ICustomStorable : IStorageData
{
    /// <summary>Takes the record from a data object.</summary>
    void SetStorageData(object data);

    /// <summary>Gives the record as a data object (a copy the caller may change).</summary>
    object GetStorageData();
}
