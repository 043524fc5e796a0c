using System.Buffers;
using System.Text.Json;
using Orvo.Engine.Serialization;
using static Orvo.Engine.StoredSettingsFile;
using static Orvo.Engine.StoredValue;

namespace Orvo.Engine;

/// <summary>
/// Writes the settings file, indented for whoever opens it, each section in ordinal key order. The keys are sorted
/// again only after one was added or removed, and the buffer and JSON writer are kept between writes.
/// </summary>
internal sealed class StoredSettingsWriter
{
    private ArrayBufferWriter<byte> _buffer = new();
    private Utf8JsonWriter? _json;
    private string[]? _sortedKeys;

    /// <summary>A key was added or removed since the last write.</summary>
    public void KeysChanged() => _sortedKeys = null;

    /// <summary>Writes the file atomically; false, with nothing written, when the entries would not fit in <see cref="MaxBytes"/>.</summary>
    public bool Write(string path, Dictionary<string, StoredValue> entries)
    {
        _buffer.ResetWrittenCount();
        var w = _json ??= new Utf8JsonWriter(_buffer, new JsonWriterOptions { Indented = true });
        w.Reset(_buffer);
        var keys = _sortedKeys ??= SortedKeys(entries);
        w.WriteStartObject();
        WriteSection(w, Ints, StoredKind.Int, keys, entries);
        WriteSection(w, Floats, StoredKind.Float, keys, entries);
        WriteSection(w, Strings, StoredKind.String, keys, entries);
        w.WriteEndObject();
        w.Flush();
        if (_buffer.WrittenCount > MaxBytes)
        {
            // Not kept: a buffer this large is the exception, and the next write may fit again.
            (_buffer, _json) = (new ArrayBufferWriter<byte>(), null);
            return false;
        }
        AtomicFile.Write(path, _buffer.WrittenSpan);
        return true;
    }

    private static string[] SortedKeys(Dictionary<string, StoredValue> entries)
    {
        var keys = entries.Keys.ToArray();
        Array.Sort(keys, StringComparer.Ordinal);
        return keys;
    }

    private static void WriteSection(Utf8JsonWriter w, string name, StoredKind kind, string[] keys, Dictionary<string, StoredValue> entries)
    {
        w.WriteStartObject(name);
        foreach (var key in keys)
        {
            var value = entries[key];
            if (value.Kind != kind) continue;
            w.WritePropertyName(key);
            switch (kind)
            {
                case StoredKind.Int: w.WriteNumberValue(value.Int); break;
                case StoredKind.Float: ValueWriter.WriteFloat(w, value.Float); break;
                default: w.WriteStringValue(value.Text); break;
            }
        }
        w.WriteEndObject();
    }
}
