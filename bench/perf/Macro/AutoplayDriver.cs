using Orvo.Engine;
using Velmora.App;

namespace Velmora.Bench;

/// <summary>Plays one loaded level to its end with the game's perfect autoplay, from the intro panel to the settled end screen.</summary>
public static class AutoplayDriver
{
    // Ten minutes of game time: far longer than any level, so only a stuck level reaches it.
    private const int FrameLimit = 60 * 60 * 10;

    public static string Description => "played by the perfect autoplay from the intro panel to the settled end screen";

    /// <summary>Plays the loaded level and returns what its frames cost.</summary>
    public static LevelPlay PlayLevel(EngineHost host, string scene)
    {
        var player = new Autoplayer(host, AutoplayMode.Perfect, levelLimit: 1, TextWriter.Null);
        return LevelPlay.Run(host, scene, player.BeforeFrame, () => player.Done, FrameLimit);
    }
}
