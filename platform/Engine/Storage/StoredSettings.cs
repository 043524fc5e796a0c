using System.Runtime.InteropServices;

namespace Orvo.Engine;

/// <summary>
/// Integer, float and text entries under text keys, kept in one JSON file in the data folder
/// ({"ints": {...}, "floats": {...}, "strings": {...}}), written atomically after a frame in which something changed.
/// </summary>
public sealed class StoredSettings
{
    private readonly Dictionary<string, StoredValue> _entries = new(StringComparer.Ordinal);
    private readonly StoredSettingsWriter _writer = new();
    private readonly Logger _log;
    private bool _writeFailing;
    private bool _detached;

    internal StoredSettings(string filePath, Logger log)
    {
        FilePath = filePath;
        _log = log;
        Entries = new StoredEntriesView(_entries);
    }

    /// <summary>The settings file.</summary>
    public string FilePath { get; }

    /// <summary>True when something changed since the last write.</summary>
    public bool IsDirty { get; private set; }

    /// <summary>Every entry (an int, a float or a string under its key), in no particular order.</summary>
    public IReadOnlyDictionary<string, object> Entries { get; }

    /// <summary>True while the entries are apart from the file (see <see cref="Detach"/>).</summary>
    public bool IsDetached => _detached;

    /// <summary>
    /// Replaces every entry with the given ones and cuts the settings off their file: from now on nothing is read
    /// from it or written to it (a replay plays from the state it recorded and leaves the player's progress alone).
    /// </summary>
    public void Detach(IEnumerable<KeyValuePair<string, object>> entries)
    {
        _entries.Clear();
        foreach (var (key, value) in entries)
            _entries[key] = StoredValue.FromObject(value) ?? throw new ArgumentException($"Stored setting {key} is a {value?.GetType().Name}, not an int, a float or a string.", nameof(entries));
        _writer.KeysChanged();
        _detached = true;
        IsDirty = false;
    }

    /// <summary>Every key, in no particular order.</summary>
    public IEnumerable<string> Keys => _entries.Keys;

    /// <summary>Whether an entry of any kind is stored under the key.</summary>
    public bool HasKey(string key) => _entries.ContainsKey(key);

    /// <summary>The integer under the key, or the default when there is none or it is of another kind.</summary>
    public int GetInt(string key, int defaultValue = 0) => _entries.TryGetValue(key, out var v) && v.Kind == StoredValue.StoredKind.Int ? v.Int : defaultValue;
    /// <summary>The float under the key, or the default when there is none or it is of another kind.</summary>
    public float GetFloat(string key, float defaultValue = 0f) => _entries.TryGetValue(key, out var v) && v.Kind == StoredValue.StoredKind.Float ? v.Float : defaultValue;
    /// <summary>The text under the key, or the default when there is none or it is of another kind.</summary>
    public string GetString(string key, string defaultValue = "") => _entries.TryGetValue(key, out var v) && v.Kind == StoredValue.StoredKind.String ? v.Text : defaultValue;

    /// <summary>Stores an integer under the key, replacing any entry there.</summary>
    public void SetInt(string key, int value) => Set(key, StoredValue.Of(value));
    /// <summary>Stores a float under the key, replacing any entry there.</summary>
    public void SetFloat(string key, float value) => Set(key, StoredValue.Of(value));
    /// <summary>Stores a text under the key (null as empty), replacing any entry there.</summary>
    public void SetString(string key, string value) => Set(key, StoredValue.Of(value ?? ""));

    /// <summary>Removes the entry under the key, if any.</summary>
    public void DeleteKey(string key)
    {
        if (!_entries.Remove(key)) return;
        _writer.KeysChanged();
        IsDirty = true;
    }
    /// <summary>Removes every entry.</summary>
    public void DeleteAll()
    {
        if (_entries.Count == 0) return;
        _entries.Clear();
        _writer.KeysChanged();
        IsDirty = true;
    }

    private void Set(string key, StoredValue value)
    {
        ArgumentNullException.ThrowIfNull(key);
        ref var entry = ref CollectionsMarshal.GetValueRefOrAddDefault(_entries, key, out var existed);
        if (existed && entry.SameAs(value)) return;
        if (!existed) _writer.KeysChanged();
        entry = value;
        IsDirty = true;
    }

    /// <summary>Writes the file when something changed (the host calls this at the end of every frame and at shutdown).</summary>
    public void FlushIfDirty() { if (IsDirty) Save(); }

    /// <summary>Writes the file now: a temporary file in the same folder, flushed to disk, renamed over the old one.</summary>
    public void Save()
    {
        if (_detached)
        {
            IsDirty = false;
            return;
        }
        try
        {
            if (!_writer.Write(FilePath, _entries))
            {
                // Written, the file would be refused as damaged at the next start, so the last good one is kept; only
                // a further change can make them fit, so they are not serialised again every frame until then.
                WriteFailed($"they would take more than the {StoredSettingsFile.MaxBytes} bytes a settings file may hold");
                IsDirty = false;
                return;
            }
            IsDirty = false;
            if (_writeFailing) _log.Info($"Stored settings were written to {FilePath} again.");
            _writeFailing = false;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            // Stays dirty: the next frame tries again, so what was reached is kept as soon as the disk has room.
            WriteFailed(ex.Message);
        }
    }

    // Reported once until a write succeeds.
    private void WriteFailed(string reason)
    {
        if (!_writeFailing) _log.Error($"Stored settings could not be written to {FilePath}: {reason}. Play goes on; they are written as soon as that works.");
        _writeFailing = true;
    }

    internal void Load()
    {
        if (_detached) return;
        _entries.Clear();
        _writer.KeysChanged();
        try { StoredSettingsFile.Read(FilePath, _entries, _log); }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            _log.Error($"Stored settings could not be read from {FilePath}: {ex.Message}; play goes on with default settings.");
        }
        IsDirty = false;
    }
}
