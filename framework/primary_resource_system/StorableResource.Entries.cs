using Orvo.Engine;

namespace Orvo.Framework.PrimaryResourceSystem;

public abstract partial class StorableResource
{
    /// <summary>Stores an integer under the resource's key; false (and an error) when the key is empty.</summary>
    public static bool TrySaveInt(StorableResource resource, int value)
    {
        if (!resource.HasKeyToSave()) return false;
        Settings.SetInt(resource.StorageId, value);
        return true;
    }

    /// <summary>Reads the integer under the resource's key; false with 0 when the key is empty, the entry missing or not an integer.</summary>
    public static bool TryLoadInt(StorableResource resource, out int value)
    {
        value = 0;
        if (!resource.HasEntryToLoad()) return false;
        var key = resource.StorageId;
        // A missing entry and an entry of another kind both give the default, so two defaults tell them apart.
        if (Settings.GetInt(key, 0) != Settings.GetInt(key, 1)) { resource.LogWrongKind("an integer"); return false; }
        value = Settings.GetInt(key);
        return true;
    }

    /// <summary>Stores a float under the resource's key; false (and an error) when the key is empty.</summary>
    public static bool TrySaveFloat(StorableResource resource, float value)
    {
        if (!resource.HasKeyToSave()) return false;
        Settings.SetFloat(resource.StorageId, value);
        return true;
    }

    /// <summary>Reads the float under the resource's key; false with 0 when the key is empty, the entry missing or not a float.</summary>
    public static bool TryLoadFloat(StorableResource resource, out float value)
    {
        value = 0f;
        if (!resource.HasEntryToLoad()) return false;
        var key = resource.StorageId;
        if (!Settings.GetFloat(key, 0f).Equals(Settings.GetFloat(key, 1f))) { resource.LogWrongKind("a float"); return false; }
        value = Settings.GetFloat(key);
        return true;
    }

    private bool HasKeyToSave()
    {
        if (!string.IsNullOrEmpty(StorageId)) return true;
        LogInvalidKeySaveMessage();
        return false;
    }

    // An empty key is an error; a key with nothing stored under it yet is not.
    private bool HasEntryToLoad()
    {
        if (string.IsNullOrEmpty(StorageId)) { LogInvalidKeyLoadMessage(); return false; }
        return IsStored;
    }

    private void LogWrongKind(string kind) =>
        Log.Error($"The stored value under the key {StorageId} of {this} is not {kind}; the current value is kept.", this);
}
