/*
 * Reads star progress back out of a data folder by starting an engine host on it, so the values
 * are those the engine itself makes of the stored settings. Locks parses the chapter files of a
 * content folder for flag keys and star counts, and its result can be handed to Read, which looks
 * each key up. ToString joins everything into one line of text.
 */
using System.Text.Json;
using Orvo.Engine;

namespace Velmora.Reliability.Tests.Kill;

/// <summary>The stars a data folder holds: the stored total, each level's best and each chapter lock's flag, read by a fresh host.</summary>
internal sealed record StoredStars(int? Total, IReadOnlyList<int> Best, IReadOnlyList<(int Required, bool Unlocked)> Chapters)
{
    public const string TotalKey = "velmora.stars.total";

    public static StoredStars Read(string dataDirectory, IReadOnlyList<string> levels, IReadOnlyList<(string Key, int Required)> locks)
    {
        var options = new HostOptions { DataDirectory = dataDirectory, CacheDirectory = Path.Combine(dataDirectory, "cache"), LogSinks = [] };
        using var host = new EngineHost(options);
        // A missing total becomes null, which keeps a folder that never stored one apart from one
        // holding 0; best stars and lock flags fall back to 0 and false instead.
        int? total = host.Settings.HasKey(TotalKey) ? host.Settings.GetInt(TotalKey, -1) : null;
        var best = levels.Select(level => host.Settings.GetInt("velmora.bestStars." + level, 0)).ToList();
        return new StoredStars(total, best, locks.Select(l => (l.Required, host.Settings.GetInt(l.Key, 0) != 0)).ToList());
    }

    /// <summary>The chapter locks of a content folder: each flag's settings key and the stars it needs.</summary>
    public static IReadOnlyList<(string Key, int Required)> Locks(string contentRoot)
    {
        var folder = Path.Combine(contentRoot, "Resources", "SharedAssets", "Chapters");
        var locks = new List<(string, int)>();
        foreach (var file in Directory.GetFiles(folder, "*.json"))
        {
            using var doc = JsonDocument.Parse(File.ReadAllText(file));
            // Chapter files of another type carry no lock and are skipped.
            if (doc.RootElement.GetProperty("type").GetString() != "StarUnlock") continue;
            var fields = doc.RootElement.GetProperty("fields");
            locks.Add((fields.GetProperty("m_Key").GetProperty("m_ID").GetString()!, fields.GetProperty("m_RequiredStars").GetInt32()));
        }
        return locks;
    }

    /// <summary>
    /// Best is joined without separators, so bests of 3, 2 and 0 print as [320].
    /// </summary>
    public override string ToString() =>
        $"total {Total?.ToString() ?? "none"}, best [{string.Join("", Best)}], unlocked [{string.Join(", ", Chapters.Select(c => $"{c.Required}:{c.Unlocked}"))}]";
}
