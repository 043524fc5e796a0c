using System.Text.Json;

namespace Orvo.Engine;

/// <summary>Reads the settings file; a damaged file is kept aside under a new name and reported.</summary>
internal static class StoredSettingsFile
{
    /// <summary>The largest settings file read or written: real files hold a few hundred bytes.</summary>
    public const int MaxBytes = 1024 * 1024;

    internal const string Ints = "ints", Floats = "floats", Strings = "strings";

    public static void Read(string path, Dictionary<string, StoredValue> into, Logger log)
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
}
