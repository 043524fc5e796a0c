using Orvo.Engine;
using Velmora.Reliability.Tests.Support;

namespace Velmora.Reliability.Tests.Kill;

/// <summary>What a data folder holds after the executable stopped: the stored level position and any report that the settings were damaged.</summary>
internal sealed record StoredProgress(int? Position, IReadOnlyList<string> Problems)
{
    public static StoredProgress Read(string dataDirectory, string key)
    {
        var log = new CaptureLogSink();
        int? position;
        using (var host = new EngineHost(new HostOptions { DataDirectory = dataDirectory, CacheDirectory = Path.Combine(dataDirectory, "cache"), LogSinks = [log] }))
            position = host.Settings.HasKey(key) ? host.Settings.GetInt(key, -1) : null;
        var problems = log.Entries.Where(e => e.Level >= LogLevel.Warning).Select(e => e.Message)
            .Concat(Directory.GetFiles(dataDirectory, "settings.json.damaged-*").Select(f => $"kept aside: {Path.GetFileName(f)}"))
            .ToList();
        return new StoredProgress(position, problems);
    }
}
