using Orvo.Engine;

namespace Velmora.Bench;

/// <summary>Plays one loaded level to its end.</summary>
public static class AutoplayDriver
{
    private const int FrameLimit = 60 * 60;

    public static string Description => $"each level runs {FrameLimit} frames without input";

    /// <summary>Plays the loaded level and returns what it cost.</summary>
    public static LevelPlay PlayLevel(EngineHost host, string scene) => LevelPlay.Run(host, scene, static () => false, FrameLimit);
}
