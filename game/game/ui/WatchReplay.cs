using Orvo.Engine;

namespace ORVO.Velmora.Game.UI;

/// <summary>
/// Offers "Watch" while a round of a level is kept to watch again: shows the button then, and its click list calls
/// <see cref="Watch"/>. The level is <see cref="m_Level"/> (a level map's button), else the scene playing (an end panel).
/// </summary>
public sealed class WatchReplay : Behaviour
{
    /// <summary>The button shown while a round can be watched.</summary>
    public SceneObject? m_Button;

    /// <summary>The scene name of the level whose round is offered; empty for the scene playing.</summary>
    public string m_Level = "";

    protected override void OnFrame()
    {
        if (m_Button.IsAbsent()) return;
        var shown = Replays is { } replays && replays.HasReplay(Level);
        if (m_Button!.ActiveSelf != shown) m_Button.SetActive(shown);
    }

    /// <summary>Plays the kept round of the level back (wired to the button's click list).</summary>
    public void Watch()
    {
        if (Replays is { } replays && replays.HasReplay(Level)) replays.Watch(Level);
    }

    private static IReplayLibrary? Replays => EngineHost.Current.Services.Replays;

    private string Level => m_Level.Length > 0 ? m_Level : EngineHost.Current.Scenes.ActiveScene.Name;
}
