using System.Text;
using System.Text.Json;

namespace Orvo.Engine.Desktop;

/// <summary>
/// Appends one JSON object per line to analytics.jsonl in the data folder; nothing leaves the machine. A file that
/// cannot be opened or written is reported once through <c>report</c> and its events are dropped; play goes on.
/// </summary>
public sealed class AnalyticsFile(string dataDirectory, Action<string> report) : IDisposable
{
    public const string FileName = "analytics.jsonl";

    private readonly LineFile _file = new(System.IO.Path.Combine(dataDirectory, FileName), "The analytics file", report);
    private readonly MemoryStream _line = new();

    public string Path => _file.Path;

    /// <summary>Writes one event: its service, its kind, the time (UTC) and the fields <paramref name="fields"/> adds.</summary>
    public void Append(string service, string kind, Action<Utf8JsonWriter> fields)
    {
        if (!_file.IsOpen) return;
        _line.SetLength(0);
        using (var json = new Utf8JsonWriter(_line))
        {
            json.WriteStartObject();
            json.WriteString("time", DateTime.UtcNow);
            json.WriteString("service", service);
            json.WriteString("event", kind);
            fields(json);
            json.WriteEndObject();
        }
        _file.Append(Encoding.UTF8.GetString(_line.GetBuffer(), 0, (int)_line.Length));
    }

    public void Dispose() => _file.Dispose();
}
