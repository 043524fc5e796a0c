using Orvo.Engine;

namespace Orvo.Framework.PrimaryResourceSystem;

public partial class ResourceLoader
{
    /// <summary>How reading a stored JSON record went.</summary>
    public enum LoadResult
    {
        Succeeded = 0,
        KeyNotFound = 1,
        InvalidKey = 2,
    }

    /// <summary>Stores the storable's record as JSON text under its key; an empty key is reported and nothing stored.</summary>
    public static void SaveStorable(ICustomStorable storable)
    {
        var json = JsonUtility.ToJson(storable.GetStorageData());
        if (string.IsNullOrEmpty(storable.StorageId)) { Log.Error(GetInvalidKeySaveMessage(storable), storable); return; }
        EngineHost.Current.Settings.SetString(storable.StorageId, json);
    }

    /// <summary>Reads the storable's record from its JSON text; a missing, empty or unreadable entry leaves it unchanged and is reported.</summary>
    public static void LoadStorable(ICustomStorable storable)
    {
        var data = storable.GetStorageData();
        var key = storable.StorageId;
        var text = "";
        try
        {
            switch (LoadFromStoredSettings(data, key, out text))
            {
                case LoadResult.Succeeded:
                    storable.SetStorageData(data);
                    break;
                case LoadResult.KeyNotFound:
                    Log.Info($"The key {key} of {storable} does not exist in the stored settings; the object keeps its default value.", storable);
                    break;
                case LoadResult.InvalidKey:
                    Log.Error(GetInvalidKeyLoadMessage(storable), storable);
                    break;
            }
        }
        catch (Exception exception)
        {
            Log.Exception(exception, storable);
            Log.Error($"The data string \"{text}\" for object \"{storable}\" couldn't convert from json to object.", storable);
        }
    }

    /// <summary>Stores the data's JSON text under the key; false when the key is empty.</summary>
    public static bool SaveToStoredSettings(object data, string key)
    {
        var json = JsonUtility.ToJson(data);
        if (string.IsNullOrEmpty(key)) return false;
        EngineHost.Current.Settings.SetString(key, json);
        return true;
    }

    /// <summary>Overwrites the data's fields from the JSON text under the key; throws when the text does not fit the data.</summary>
    public static LoadResult LoadFromStoredSettings(object data, string key, out string dataString)
    {
        dataString = "";
        if (string.IsNullOrEmpty(key)) return LoadResult.InvalidKey;
        dataString = EngineHost.Current.Settings.GetString(key, "");
        if (string.IsNullOrEmpty(dataString)) return LoadResult.KeyNotFound;
        JsonUtility.FromJsonOverwrite(dataString, data);
        return LoadResult.Succeeded;
    }

    /// <summary>The same as <see cref="LoadFromStoredSettings(object, string, out string)"/>, without the text.</summary>
    public static LoadResult LoadFromStoredSettings(object data, string key) => LoadFromStoredSettings(data, key, out _);
}
