using Orvo.Engine;
using Velmora.Tests.Shared;

namespace Velmora.Reliability.Tests.Support;

/// <summary>A temporary copy of the real content folder with its own data folder, and hosts reading it with the log captured.</summary>
internal sealed class ContentCopy : IDisposable
{
    public ContentCopy()
    {
        Root = Path.Combine(Path.GetTempPath(), "velmora-reliability-" + Guid.NewGuid().ToString("N"));
        ContentRoot = Path.Combine(Root, "content");
        DataDirectory = Path.Combine(Root, "data");
        FileTrees.Copy(RealContent.Root, ContentRoot);
        Directory.CreateDirectory(DataDirectory);
    }

    public string Root { get; }
    public string ContentRoot { get; }
    public string DataDirectory { get; }
    public string SettingsFile => Path.Combine(DataDirectory, "settings.json");
    public CaptureLogSink Log { get; } = new();

    /// <summary>The full path of a file given relative to the content folder ("scenes/Level1.json").</summary>
    public string PathOf(string relative) => Path.Combine(ContentRoot, relative);

    /// <summary>
    /// Makes the copy's folder a copy of the executable too, so velmora started from it reads this content: the
    /// executable's files are linked in (hard links, so the runtime finds them here and not at a link's target).
    /// </summary>
    public string AsExecutable()
    {
        FileTrees.Link(AppContext.BaseDirectory, Root, skip: "content");
        return Root;
    }

    public EngineHost StartHost()
    {
        return new EngineHost(new HostOptions
        {
            ContentRoot = ContentRoot,
            DataDirectory = DataDirectory,
            CacheDirectory = Path.Combine(Root, "cache"),
            LogSinks = [Log],
        });
    }

    public void Dispose()
    {
        try { Directory.Delete(Root, recursive: true); }
        catch (IOException) { }
    }
}
