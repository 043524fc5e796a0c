using System.Text.Json;

namespace Velmora.Bench;

/// <summary>
/// The yardstick for stored settings: a plain dictionary serialised to a temporary file, flushed to disk, renamed over
/// the old one. Indented like the settings file, which people may open.
/// </summary>
public static class PlainSettingsFile
{
    private static readonly JsonSerializerOptions s_Indented = new() { WriteIndented = true };

    public static void Write(string path, Dictionary<string, int> entries)
    {
        var temp = path + ".tmp";
        using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
        {
            JsonSerializer.Serialize(stream, entries, s_Indented);
            stream.Flush(flushToDisk: true);
        }
        File.Move(temp, path, overwrite: true);
    }
}
