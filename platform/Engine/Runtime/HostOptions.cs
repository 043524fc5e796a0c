namespace Orvo.Engine;

/// <summary>How a host is set up: where content and data live, which backend draws, the random seed.</summary>
public sealed class HostOptions
{
    /// <summary>Folder holding build.json, scenes/ and Resources/.</summary>
    public string? ContentRoot { get; init; }

    /// <summary>Folder of stored settings, logs and analytics; a temporary folder in tests.</summary>
    public string DataDirectory { get; init; } = DefaultDataDirectory();

    /// <summary>The platform backend; headless when not given.</summary>
    public IPlatformBackend? Backend { get; init; }

    public int Seed { get; init; } = 12345;

    /// <summary>Folder for temporary files such as shared screenshots; a temporary folder in tests.</summary>
    public string CacheDirectory { get; init; } = DefaultCacheDirectory();

    /// <summary>When given, the stored settings start from these entries and are detached from the settings file (never read or written).</summary>
    public IReadOnlyDictionary<string, object>? StartSettings { get; init; }

    /// <summary>
    /// Keep the calls the game makes to the recording services (sound, haptics, analytics, attribution) for tests to
    /// read; the executable and the benchmarks keep none, so a sound or a vibration costs no memory.
    /// </summary>
    public bool RecordServiceCalls { get; init; } = true;

    /// <summary>Also log to the console (the executable does; tests do not).</summary>
    public bool LogToConsole { get; init; }

    /// <summary>Also log to velmora.log in the data folder.</summary>
    public bool LogToFile { get; init; }

    /// <summary>Further log sinks, attached before anything is read so start-up reports (a damaged settings file) reach them.</summary>
    public IReadOnlyList<ILogSink> LogSinks { get; init; } = [];

    /// <summary>$VELMORA_DATA_DIR, else $XDG_DATA_HOME/velmora, else ~/.local/share/velmora.</summary>
    public static string DefaultDataDirectory()
    {
        var env = Environment.GetEnvironmentVariable("VELMORA_DATA_DIR");
        if (!string.IsNullOrEmpty(env)) return env;
        var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        var baseDir = !string.IsNullOrEmpty(xdg) ? xdg : Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share");
        return Path.Combine(baseDir, "velmora");
    }

    /// <summary>$XDG_CACHE_HOME/velmora, else ~/.cache/velmora.</summary>
    public static string DefaultCacheDirectory()
    {
        var xdg = Environment.GetEnvironmentVariable("XDG_CACHE_HOME");
        var baseDir = !string.IsNullOrEmpty(xdg) ? xdg : Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".cache");
        return Path.Combine(baseDir, "velmora");
    }
}
