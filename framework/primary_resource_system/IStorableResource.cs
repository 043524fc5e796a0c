using Orvo.Framework.ResourceCore;

namespace Orvo.Framework.PrimaryResourceSystem;

/// <summary>A resource whose value persists in stored settings.</summary>
public interface IStorableResource : IResource, IStorageData
{
    /// <summary>True when the stored settings hold an entry under the key.</summary>
    bool IsStored { get; }

    /// <summary>Writes the value to stored settings.</summary>
    void Save();

    /// <summary>Reads the value from stored settings when an entry exists.</summary>
    void Load();
}
