using Orvo.Engine;
using Orvo.Framework.LevelManaging;

namespace Velmora.App;

/// <summary>What the game does first: forget progress when asked, move to the asked level, then open the first scene of the build.</summary>
public static class GameStart
{
    /// <summary>Where the level list lives in the resources folder.</summary>
    public const string LevelListPath = "SharedAssets/LevelList";

    /// <summary>Starts the first scene; false (the problem logged) when --level or --custom asks for a level there is not; throws <see cref="ContentException"/> when the build lists none.</summary>
    public static bool Begin(EngineHost host, LaunchOptions options)
    {
        if (options.ResetProgress)
        {
            host.Settings.DeleteAll();
            host.Settings.Save();
            host.Log.Info("Stored progress and settings were reset.");
        }
        if (host.Scenes.SceneCountInBuild == 0) throw NoScenes();
        if (options.Level is { } level && !StoreLevel(host, level)) return false;
        if (options.Custom is { } picture && !StorePicture(host, picture)) return false;
        host.Scenes.LoadScene(0);
        return true;
    }

    /// <summary>The content error of a build that lists no scene.</summary>
    public static ContentException NoScenes() =>
        new("content/build.json", "$.scenes", "the build lists no scenes (or the file is missing), so there is nothing to play");

    /// <summary>Makes the imported picture's level the stored current level; false (logged) when it is not one.</summary>
    private static bool StorePicture(EngineHost host, string picture)
    {
        var list = host.Assets.Load<LevelList>(LevelListPath);
        var raw = list?.levelNames.IndexOf(PictureLevels.SceneName(picture)) ?? -1;
        if (raw < 0)
        {
            host.Log.Error($"--custom {picture}: there is no playable imported picture of that name.");
            return false;
        }
        list!.CurrentRawLevelIndex = raw;
        list.Save();
        host.Log.Info($"Starting with the imported picture {picture}.");
        return true;
    }

    /// <summary>Makes level number <paramref name="level"/> the stored current level, which the start scene then enters.</summary>
    private static bool StoreLevel(EngineHost host, int level)
    {
        if (host.Assets.Load<LevelList>(LevelListPath) is not { } list)
        {
            host.Log.Error($"--level {level}: there is no level list at {LevelListPath}; starting where the stored progress says.");
            return true;
        }
        if (level > list.LevelCount)
        {
            host.Log.Error($"--level {level}: there are only {list.LevelCount} levels, so there is no level {level}.");
            return false;
        }
        list.CurrentLevelNumber = level;
        list.Save();
        host.Log.Info($"Starting at level {level} ({list.CurrentLevel}).");
        return true;
    }
}
