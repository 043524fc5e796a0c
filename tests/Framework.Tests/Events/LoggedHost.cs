using Orvo.Engine;

namespace Orvo.Framework.Tests.Events;

/// <summary>A headless host with a temporary data folder, optional content files and captured log entries.</summary>
public sealed class LoggedHost : IDisposable
{
    private readonly string _root = Path.Combine(Path.GetTempPath(), "velmora-tests-" + Guid.NewGuid().ToString("N"));

    /// <summary>Starts the host; content files are written under a content folder (paths relative to it) with an empty build list.</summary>
    public LoggedHost(params (string Path, string Text)[] contentFiles)
    {
        string? contentRoot = null;
        if (contentFiles.Length > 0)
        {
            contentRoot = Path.Combine(_root, "content");
            foreach (var (path, text) in contentFiles.Append(("build.json", "{\"scenes\": []}")))
            {
                var full = Path.Combine(contentRoot, path);
                Directory.CreateDirectory(Path.GetDirectoryName(full)!);
                File.WriteAllText(full, text);
            }
        }
        Host = new EngineHost(new HostOptions { DataDirectory = Path.Combine(_root, "data"), ContentRoot = contentRoot });
        Host.Log.AddSink(Logs);
    }

    public EngineHost Host { get; }

    public CaptureLogSink Logs { get; } = new();

    public IEnumerable<LogEntry> Errors => Logs.Entries.Where(e => e.Level == LogLevel.Error);

    public IEnumerable<LogEntry> Warnings => Logs.Entries.Where(e => e.Level == LogLevel.Warning);

    /// <summary>Adds components to new scene objects as one build, so their creation hooks run after all fields are set.</summary>
    public void Build(Action build)
    {
        Host.LifecycleRunner.BeginBuild();
        try { build(); }
        finally { Host.LifecycleRunner.EndBuild(); }
    }

    public void Dispose()
    {
        Host.Dispose();
        if (Directory.Exists(_root)) Directory.Delete(_root, recursive: true);
    }
}
