namespace Orvo.Engine.Tests.Core;

/// <summary>A temporary content folder and data folder, and a host reading them, with the log captured.</summary>
internal sealed class TestContent : IDisposable
{
    public TestContent(params (string Path, string Text)[] files)
    {
        Root = Path.Combine(Path.GetTempPath(), "velmora-test-" + Guid.NewGuid().ToString("N"));
        ContentRoot = Path.Combine(Root, "content");
        DataDirectory = Path.Combine(Root, "data");
        Directory.CreateDirectory(ContentRoot);
        foreach (var (path, text) in files) Write(path, text);
    }

    public string Root { get; }
    public string ContentRoot { get; }
    public string DataDirectory { get; }
    public CaptureLogSink Log { get; } = new();

    public void Write(string path, string text)
    {
        var full = Path.Combine(ContentRoot, path);
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        File.WriteAllText(full, text);
    }

    /// <summary>A host on this content; the build list is every scene file written, in name order, unless build.json was written.</summary>
    public EngineHost StartHost(IPlatformBackend? backend = null)
    {
        if (!File.Exists(Path.Combine(ContentRoot, "build.json")))
        {
            var scenes = Directory.Exists(Path.Combine(ContentRoot, "scenes"))
                ? Directory.GetFiles(Path.Combine(ContentRoot, "scenes"), "*.json").Select(Path.GetFileNameWithoutExtension).Order()
                : Enumerable.Empty<string?>();
            Write("build.json", $"{{\"scenes\": [{string.Join(", ", scenes.Select(s => $"\"{s}\""))}]}}");
        }
        var host = new EngineHost(new HostOptions { ContentRoot = ContentRoot, DataDirectory = DataDirectory, Backend = backend });
        host.Log.AddSink(Log);
        return host;
    }

    public void Dispose()
    {
        try { Directory.Delete(Root, recursive: true); }
        catch (IOException) { }
    }
}
