using System.Globalization;
using System.Text.Json;
using static Orvo.Engine.StoredSettingsFile;

namespace Orvo.Engine;

/// <summary>Takes the entries out of a parsed settings file; an entry that cannot be taken is reported and a copy of the file kept.</summary>
internal static class StoredSettingsEntries
{
    public static void Read(string path, JsonElement root, Dictionary<string, StoredValue> into, Logger log)
    {
        if (root.ValueKind != JsonValueKind.Object) { DamagedSettings.KeepAside(path, "it is not a JSON object", log, move: true); return; }
        foreach (var section in root.EnumerateObject())
            if (section.Name is not (Ints or Floats or Strings) || section.Value.ValueKind != JsonValueKind.Object)
            {
                DamagedSettings.KeepAside(path, $"\"{section.Name}\" is not one of the sections {Ints}, {Floats}, {Strings}", log, move: true);
                return;
            }
        var rejected = new List<string>();
        var sectionOf = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var section in root.EnumerateObject())
            foreach (var entry in section.Value.EnumerateObject())
            {
                var value = Convert(section.Name, entry.Value);
                var entryName = $"{section.Name}.{entry.Name} = {entry.Value.GetRawText()}";
                if (sectionOf.TryGetValue(entry.Name, out var first)) rejected.Add($"{entryName} (the key is already stored in {first})");
                else if (value is null) rejected.Add(entryName);
                else
                {
                    into[entry.Name] = value.Value;
                    sectionOf[entry.Name] = section.Name;
                }
            }
        if (rejected.Count == 0) return;
        log.Warning($"Stored settings in {path}: ignored entries of the wrong kind or out of range: {string.Join("; ", rejected)}.");
        DamagedSettings.KeepAside(path, "it holds entries of the wrong kind or out of range", log, move: false);
    }

    // A number too large for a float (1e39) is refused rather than stored as infinity; "Infinity" and "NaN"
    // written as texts are how non-finite floats are stored, so those are taken.
    private static StoredValue? Convert(string section, JsonElement value) => section switch
    {
        Ints when value.ValueKind == JsonValueKind.Number && value.TryGetInt32(out var i) => StoredValue.Of(i),
        Floats when value.ValueKind == JsonValueKind.Number && float.IsFinite(value.GetSingle()) => StoredValue.Of(value.GetSingle()),
        Floats when value.ValueKind == JsonValueKind.String && float.TryParse(value.GetString(), CultureInfo.InvariantCulture, out var f) && !float.IsFinite(f) => StoredValue.Of(f),
        Strings when value.ValueKind == JsonValueKind.String => StoredValue.Of(value.GetString()!),
        _ => null,
    };
}
