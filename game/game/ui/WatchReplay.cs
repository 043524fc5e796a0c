using Orvo.Engine;

namespace ORVO.Velmora.Game.UI;

/// <summary>
/// Offers "Watch" on a panel while a round of the current level is kept to watch again: shows the button then, and
/// its click list calls <see cref="Watch"/>.
/// </summary>
public sealed class WatchReplay : Behaviour
{
    /// <summary>The button shown while a round can be watched.</summary>
    public SceneObject? m_Button;

    protected override void OnFrame()
    {
        if (m_Button.IsAbsent()) return;
        var shown = Replays is { } replays && replays.HasReplay(Level);
        if (m_Button!.ActiveSelf != shown) m_Button.SetActive(shown);
    }

    /// <summary>Plays the kept round of the current level back (wired to the button's click list).</summary>
    public void Watch()
    {
        if (Replays is { } replays && replays.HasReplay(Level)) replays.Watch(Level);
    }

    private static IReplayLibrary? Replays => EngineHost.Current.Services.Replays;

    private static string Level => EngineHost.Current.Scenes.ActiveScene.Name;
}
