using Orvo.Engine;

namespace Orvo.Framework.Tests.Registration;

/// <summary>A headless host over a temporary content folder holding the given scenes (in build order) and capturing the log.</summary>
public sealed class SceneHost : IDisposable
{
    private readonly string _root = Path.Combine(Path.GetTempPath(), "velmora-scenes-" + Guid.NewGuid().ToString("N"));

    public SceneHost(params (string Name, string Json)[] scenes)
    {
        var content = Path.Combine(_root, "content");
        Directory.CreateDirectory(Path.Combine(content, "scenes"));
        foreach (var (name, json) in scenes) File.WriteAllText(Path.Combine(content, "scenes", name + ".json"), json);
        var build = string.Join(", ", scenes.Select(s => $"\"{s.Name}\""));
        File.WriteAllText(Path.Combine(content, "build.json"), $"{{\"scenes\": [{build}]}}");
        Host = new EngineHost(new HostOptions { DataDirectory = Path.Combine(_root, "data"), ContentRoot = content });
        Host.Log.AddSink(Logs);
    }

    public EngineHost Host { get; }

    public CaptureLogSink Logs { get; } = new();

    public IEnumerable<LogEntry> Errors => Logs.Entries.Where(e => e.Level >= LogLevel.Error);

    /// <summary>The first component of the type in the loaded scenes.</summary>
    public T Find<T>() where T : class => Host.Scenes.FindObjectOfType<T>(includeInactive: true)!;

    public void Dispose()
    {
        Host.Dispose();
        if (Directory.Exists(_root)) Directory.Delete(_root, recursive: true);
    }
}
