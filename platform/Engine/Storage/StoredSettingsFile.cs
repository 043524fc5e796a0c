using System.Buffers;
using System.Text.Json;
using Orvo.Engine.Serialization;

namespace Orvo.Engine;

/// <summary>Reads and writes the settings file; a damaged file is kept aside under a new name and reported.</summary>
internal static class StoredSettingsFile
{
    /// <summary>The largest settings file read or written: real files hold a few hundred bytes.</summary>
    public const int MaxBytes = 1024 * 1024;

    internal const string Ints = "ints", Floats = "floats", Strings = "strings";

    public static void Read(string path, Dictionary<string, object> into, Logger log)
    {
        if (ReadText(path, log) is not { } text) return;
        if (string.IsNullOrWhiteSpace(text)) { DamagedSettings.KeepAside(path, "it is empty", log, move: true); return; }
        JsonDocument doc;
        try { doc = JsonDocument.Parse(text); }
        catch (JsonException ex) { DamagedSettings.KeepAside(path, $"it is not valid JSON: {ex.Message}", log, move: true); return; }
        using (doc) StoredSettingsEntries.Read(path, doc.RootElement, into, log);
    }

    // Null when there is no file, or when it was refused and kept aside.
    private static string? ReadText(string path, Logger log)
    {
        try { return RegularFile.ReadAllText(path, MaxBytes); }
        catch (FileNotFoundException) { return null; }
        catch (RefusedFileException refused)
        {
            DamagedSettings.KeepAside(path, refused.Reason, log, move: true);
            return null;
        }
    }

    /// <summary>Writes the file atomically; false, with nothing written, when the entries would not fit in <see cref="MaxBytes"/>.</summary>
    public static bool Write(string path, Dictionary<string, object> entries)
    {
        var buffer = new ArrayBufferWriter<byte>();
        using (var w = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            w.WriteStartObject();
            WriteSection<int>(w, Ints, entries, (wr, v) => wr.WriteNumberValue(v));
            WriteSection<float>(w, Floats, entries, (wr, v) => ValueWriter.Write(wr, v, typeof(float), 0));
            WriteSection<string>(w, Strings, entries, (wr, v) => wr.WriteStringValue(v));
            w.WriteEndObject();
        }
        if (buffer.WrittenCount > MaxBytes) return false;
        AtomicFile.Write(path, buffer.WrittenSpan);
        return true;
    }

    private static void WriteSection<T>(Utf8JsonWriter w, string name, Dictionary<string, object> entries, Action<Utf8JsonWriter, T> write)
    {
        w.WriteStartObject(name);
        foreach (var (key, value) in entries.OrderBy(e => e.Key, StringComparer.Ordinal))
        {
            if (value is not T typed) continue;
            w.WritePropertyName(key);
            write(w, typed);
        }
        w.WriteEndObject();
    }
}
