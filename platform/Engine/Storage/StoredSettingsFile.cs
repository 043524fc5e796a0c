using System.Text.Json;
using Orvo.Engine.Serialization;

namespace Orvo.Engine;

/// <summary>Reads and writes the settings file; a damaged file is kept aside under a new name and reported.</summary>
internal static class StoredSettingsFile
{
    private const string Ints = "ints", Floats = "floats", Strings = "strings";

    public static void Read(string path, Dictionary<string, object> into, Logger log)
    {
        if (!File.Exists(path)) return;
        var text = File.ReadAllText(path);
        if (string.IsNullOrWhiteSpace(text)) { KeepAside(path, "it is empty", log, move: true); return; }
        JsonDocument doc;
        try { doc = JsonDocument.Parse(text); }
        catch (JsonException ex) { KeepAside(path, $"it is not valid JSON: {ex.Message}", log, move: true); return; }
        using (doc)
        {
            var root = doc.RootElement;
            if (root.ValueKind != JsonValueKind.Object) { KeepAside(path, "it is not a JSON object", log, move: true); return; }
            foreach (var section in root.EnumerateObject())
                if (section.Name is not (Ints or Floats or Strings) || section.Value.ValueKind != JsonValueKind.Object)
                {
                    KeepAside(path, $"\"{section.Name}\" is not one of the sections {Ints}, {Floats}, {Strings}", log, move: true);
                    return;
                }
            var rejected = new List<string>();
            foreach (var section in root.EnumerateObject())
                foreach (var entry in section.Value.EnumerateObject())
                {
                    var value = Convert(section.Name, entry.Value);
                    if (value is null) rejected.Add($"{section.Name}.{entry.Name} = {entry.Value.GetRawText()}");
                    else into[entry.Name] = value;
                }
            if (rejected.Count == 0) return;
            log.Warning($"Stored settings in {path}: ignored entries of the wrong kind: {string.Join("; ", rejected)}.");
            KeepAside(path, "it holds entries of the wrong kind", log, move: false);
        }
    }

    private static object? Convert(string section, JsonElement value) => section switch
    {
        Ints when value.ValueKind == JsonValueKind.Number && value.TryGetInt32(out var i) => i,
        Floats when value.ValueKind == JsonValueKind.Number => value.GetSingle(),
        Floats when value.ValueKind == JsonValueKind.String && float.TryParse(value.GetString(), System.Globalization.CultureInfo.InvariantCulture, out var f) && !float.IsFinite(f) => f,
        Strings when value.ValueKind == JsonValueKind.String => value.GetString(),
        _ => null,
    };

    // The damaged original is moved (or, when the good entries were still read, copied) next to the file so it is never silently lost.
    private static void KeepAside(string path, string reason, Logger log, bool move)
    {
        var n = 1;
        while (File.Exists($"{path}.damaged-{n}")) n++;
        var aside = $"{path}.damaged-{n}";
        try
        {
            if (move) File.Move(path, aside);
            else File.Copy(path, aside);
            log.Warning(move
                ? $"Stored settings file {path} is damaged ({reason}); it was kept as {aside} and play goes on with default settings."
                : $"Stored settings file {path} is damaged ({reason}); a copy was kept as {aside}.");
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            log.Error($"Stored settings file {path} is damaged ({reason}) and could not be kept aside: {ex.Message}");
        }
    }

    public static void Write(string path, Dictionary<string, object> entries)
    {
        var temp = path + ".tmp";
        using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
        {
            using (var w = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true }))
            {
                w.WriteStartObject();
                WriteSection<int>(w, Ints, entries, (wr, v) => wr.WriteNumberValue(v));
                WriteSection<float>(w, Floats, entries, (wr, v) => ValueWriter.Write(wr, v, typeof(float), 0));
                WriteSection<string>(w, Strings, entries, (wr, v) => wr.WriteStringValue(v));
                w.WriteEndObject();
            }
            stream.Flush(flushToDisk: true);
        }
        File.Move(temp, path, overwrite: true);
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
