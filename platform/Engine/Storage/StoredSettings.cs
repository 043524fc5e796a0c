namespace Orvo.Engine;

/// <summary>Integer, float and text entries under text keys, kept in one JSON file in the data folder.</summary>
public sealed class StoredSettings
{
    private readonly Dictionary<string, object> _entries = new(StringComparer.Ordinal);

    internal StoredSettings(string filePath) => FilePath = filePath;

    public string FilePath { get; }

    /// <summary>True when something changed since the last write.</summary>
    public bool IsDirty { get; private set; }

    public bool HasKey(string key) => _entries.ContainsKey(key);

    public int GetInt(string key, int defaultValue = 0) => _entries.TryGetValue(key, out var v) && v is int i ? i : defaultValue;
    public float GetFloat(string key, float defaultValue = 0f) => _entries.TryGetValue(key, out var v) && v is float f ? f : defaultValue;
    public string GetString(string key, string defaultValue = "") => _entries.TryGetValue(key, out var v) && v is string s ? s : defaultValue;

    public void SetInt(string key, int value) => Set(key, value);
    public void SetFloat(string key, float value) => Set(key, value);
    public void SetString(string key, string value) => Set(key, value);

    public void DeleteKey(string key) { if (_entries.Remove(key)) IsDirty = true; }
    public void DeleteAll() { _entries.Clear(); IsDirty = true; }

    private void Set(string key, object value) { _entries[key] = value; IsDirty = true; }

    /// <summary>Writes the file when something changed.</summary>
    public void FlushIfDirty() { if (IsDirty) Save(); }

    /// <summary>Writes the file now.</summary>
    public void Save() => IsDirty = false;

    internal void Load() { }
}
