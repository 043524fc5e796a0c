namespace Orvo.Framework.PrimaryResourceSystem;

/// <summary>Data kept in stored settings under a key of its own.</summary>
public interface IStorageData
{
    /// <summary>The stored-settings key.</summary>
    string StorageId { get; }
}
