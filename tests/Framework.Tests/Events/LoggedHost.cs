using Orvo.Engine;

namespace Orvo.Framework.Tests.Events;

/// <summary>A headless host with a temporary data folder whose log entries are captured.</summary>
public sealed class LoggedHost : IDisposable
{
    private readonly string _dataDirectory = Path.Combine(Path.GetTempPath(), "velmora-tests-" + Guid.NewGuid().ToString("N"));

    public LoggedHost()
    {
        Host = new EngineHost(new HostOptions { DataDirectory = _dataDirectory });
        Host.Log.AddSink(Logs);
    }

    public EngineHost Host { get; }

    public CaptureLogSink Logs { get; } = new();

    public IEnumerable<LogEntry> Errors => Logs.Entries.Where(e => e.Level == LogLevel.Error);

    public void Dispose()
    {
        Host.Dispose();
        if (Directory.Exists(_dataDirectory)) Directory.Delete(_dataDirectory, recursive: true);
    }
}
