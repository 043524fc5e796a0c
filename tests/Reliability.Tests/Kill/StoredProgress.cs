using Orvo.Engine;

namespace Velmora.Reliability.Tests.Kill;

/// <summary>What a data folder holds after the executable stopped: the stored level position and any report that the settings were damaged.</summary>
internal sealed record StoredProgress(int? Position, IReadOnlyList<string> Problems)
{
    public static StoredProgress Read(string dataDirectory, string key)
    {
        var log = new CaptureLogSink();
        var position = ReadInt(dataDirectory, key, log);
        var problems = log.Entries.Where(e => e.Level >= LogLevel.Warning).Select(e => e.Message)
            .Concat(Directory.GetFiles(dataDirectory, "settings.json.damaged-*").Select(f => $"kept aside: {Path.GetFileName(f)}"))
            .ToList();
        return new StoredProgress(position, problems);
    }

    /// <summary>The integers stored under the keys that have one, read by one fresh host.</summary>
    public static Dictionary<string, int> ReadInts(string dataDirectory, IEnumerable<string> keys)
    {
        var options = new HostOptions { DataDirectory = dataDirectory, CacheDirectory = Path.Combine(dataDirectory, "cache"), LogSinks = [] };
        using var host = new EngineHost(options);
        return keys.Where(host.Settings.HasKey).ToDictionary(k => k, k => host.Settings.GetInt(k, -1));
    }

    /// <summary>The integer stored under a key, read by a fresh host, or null when there is none.</summary>
    public static int? ReadInt(string dataDirectory, string key, CaptureLogSink? log = null)
    {
        var options = new HostOptions { DataDirectory = dataDirectory, CacheDirectory = Path.Combine(dataDirectory, "cache"), LogSinks = log is null ? [] : [log] };
        using var host = new EngineHost(options);
        return host.Settings.HasKey(key) ? host.Settings.GetInt(key, -1) : null;
    }
}
