using Orvo.Engine;

namespace Velmora.Reliability.Tests.Kill;

/// <summary>The stars a data folder holds: the stored total and each level's best, read by a fresh host.</summary>
internal sealed record StoredStars(int? Total, IReadOnlyList<int> Best)
{
    public const string TotalKey = "velmora.stars.total";

    public static StoredStars Read(string dataDirectory, IReadOnlyList<string> levels)
    {
        var options = new HostOptions { DataDirectory = dataDirectory, CacheDirectory = Path.Combine(dataDirectory, "cache"), LogSinks = [] };
        using var host = new EngineHost(options);
        int? total = host.Settings.HasKey(TotalKey) ? host.Settings.GetInt(TotalKey, -1) : null;
        return new StoredStars(total, levels.Select(level => host.Settings.GetInt("velmora.bestStars." + level, 0)).ToList());
    }

    public override string ToString() => $"total {Total?.ToString() ?? "none"}, best [{string.Join("", Best)}]";
}
