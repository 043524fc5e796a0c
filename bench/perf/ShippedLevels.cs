using System.Text.Json;
using Orvo.Engine;
using Orvo.Framework.LevelManaging;

namespace Velmora.Bench;

/// <summary>The level scenes the game ships, in play order: the level list asset's names, else every scene of the build.</summary>
public static class ShippedLevels
{
    /// <summary>The level scene names in play order.</summary>
    public static IReadOnlyList<string> Names(EngineHost host)
    {
        if (LevelListPath() is { } path && host.Assets.Load<LevelList>(path) is { levelNames.Count: > 0 } list) return list.levelNames;
        var names = new List<string>();
        for (var i = 0; i < host.Scenes.SceneCountInBuild; i++) names.Add(host.Scenes.SceneNameAt(i));
        return names;
    }

    /// <summary>The scene whose frames the host frame benchmark measures: the first level.</summary>
    public static string FrameBenchmarkScene(EngineHost host) => Names(host)[0];

    // The resources path (no extension) of the first asset file whose type is the level list.
    private static string? LevelListPath()
    {
        var resources = Path.Combine(BenchContent.Root, "Resources");
        if (!Directory.Exists(resources)) return null;
        foreach (var file in Directory.EnumerateFiles(resources, "*.json", SearchOption.AllDirectories).Order(StringComparer.Ordinal))
        {
            using var doc = JsonDocument.Parse(File.ReadAllText(file));
            if (doc.RootElement.ValueKind == JsonValueKind.Object && doc.RootElement.TryGetProperty("type", out var type)
                && type.GetString() is "LevelList" or "Orvo.Framework.LevelManaging.LevelList")
                return Path.ChangeExtension(Path.GetRelativePath(resources, file), null).Replace('\\', '/');
        }
        return null;
    }
}
