using System.Text;
using System.Text.Json;

namespace Orvo.Engine.Desktop;

/// <summary>Appends one JSON object per line to analytics.jsonl in the data folder; nothing leaves the machine.</summary>
public sealed class AnalyticsFile : IDisposable
{
    public const string FileName = "analytics.jsonl";

    private readonly StreamWriter _writer;
    private readonly MemoryStream _line = new();

    public AnalyticsFile(string dataDirectory)
    {
        Directory.CreateDirectory(dataDirectory);
        Path = System.IO.Path.Combine(dataDirectory, FileName);
        _writer = new StreamWriter(new FileStream(Path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite), new UTF8Encoding(false)) { AutoFlush = true };
    }

    public string Path { get; }

    /// <summary>Writes one event: its service, its kind, the time (UTC) and the fields <paramref name="fields"/> adds.</summary>
    public void Append(string service, string kind, Action<Utf8JsonWriter> fields)
    {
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
        _writer.WriteLine(Encoding.UTF8.GetString(_line.GetBuffer(), 0, (int)_line.Length));
    }

    public void Dispose() => _writer.Dispose();
}
