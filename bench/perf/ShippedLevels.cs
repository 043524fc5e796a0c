using Orvo.Engine;
using Orvo.Framework.LevelManaging;
using Velmora.App;

namespace Velmora.Bench;

/// <summary>The level scenes the game ships, in play order, as its level list names them.</summary>
public static class ShippedLevels
{
    /// <summary>The level scene names in play order; every scene of the build when there is no level list.</summary>
    public static IReadOnlyList<string> Names(EngineHost host)
    {
        if (host.Assets.Load<LevelList>(ContentValidator.LevelListPath) is { levelNames.Count: > 0 } list) return list.levelNames;
        var names = new List<string>();
        for (var i = 0; i < host.Scenes.SceneCountInBuild; i++) names.Add(host.Scenes.SceneNameAt(i));
        return names;
    }

    /// <summary>The scene whose frames the host frame benchmark measures: the first level.</summary>
    public static string FrameBenchmarkScene(EngineHost host) => Names(host)[0];
}
