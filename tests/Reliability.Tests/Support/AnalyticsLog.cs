using System.Text.Json;

namespace Velmora.Reliability.Tests.Support;

/// <summary>Reads the progression events the executable appended to analytics.jsonl; a line cut by a kill is skipped.</summary>
internal static class AnalyticsLog
{
    /// <summary>The build index of every level start, in order.</summary>
    public static List<int> LevelStarts(string dataDirectory)
    {
        var starts = new List<int>();
        var path = Path.Combine(dataDirectory, "analytics.jsonl");
        if (!File.Exists(path)) return starts;
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        using var reader = new StreamReader(stream);
        while (reader.ReadLine() is { } line)
        {
            try
            {
                using var doc = JsonDocument.Parse(line);
                var e = doc.RootElement;
                if (e.GetProperty("event").GetString() != "progression" || e.GetProperty("status").GetString() != "Start") continue;
                starts.Add(int.Parse(e.GetProperty("progression")[0].GetString()!, System.Globalization.CultureInfo.InvariantCulture));
            }
            catch (JsonException) { }
        }
        return starts;
    }
}
