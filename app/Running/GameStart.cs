using Orvo.Engine;

namespace Velmora.App;

/// <summary>What the game does first: forget progress when asked, then open the first scene of the build.</summary>
public static class GameStart
{
    public static void Begin(EngineHost host, LaunchOptions options)
    {
        if (options.ResetProgress)
        {
            host.Settings.DeleteAll();
            host.Settings.Save();
            host.Log.Info("Stored progress and settings were reset.");
        }
        if (host.Scenes.SceneCountInBuild == 0)
        {
            host.Log.Error("No scenes in the build: the content folder is missing or content/build.json lists none.");
            return;
        }
        host.Scenes.LoadScene(0);
    }
}
