using Orvo.Engine;

namespace Velmora.Bench;

/// <summary>Finds the game's content and makes hosts over it with throw-away data and cache folders.</summary>
public static class BenchContent
{
    /// <summary>The content folder copied next to the benchmark, else the repository's one above the working directory.</summary>
    public static string Root { get; } = FindRoot();

    /// <summary>A headless host over the content; data and cache live in a fresh temporary folder.</summary>
    public static EngineHost NewHost(bool withContent = true, IPlatformBackend? backend = null)
    {
        var scratch = Directory.CreateTempSubdirectory("velmora-bench-").FullName;
        return new EngineHost(new HostOptions
        {
            ContentRoot = withContent ? Root : null,
            DataDirectory = Path.Combine(scratch, "data"),
            CacheDirectory = Path.Combine(scratch, "cache"),
            Backend = backend,
            RecordServiceCalls = false,
        });
    }

    private static string FindRoot()
    {
        var beside = Path.Combine(AppContext.BaseDirectory, "content");
        if (File.Exists(Path.Combine(beside, "build.json"))) return beside;
        for (var dir = new DirectoryInfo(Directory.GetCurrentDirectory()); dir is not null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, "content");
            if (File.Exists(Path.Combine(candidate, "build.json"))) return candidate;
        }
        throw new DirectoryNotFoundException("No content folder with a build.json next to the benchmark or above the working directory.");
    }
}
