using Orvo.Engine;
using Orvo.Framework.UI.ActionsAndEvents;

namespace Orvo.Framework.UI;

/// <summary>
/// A full-screen on/off setting: each click switches the game window (which stores the choice itself), and one of two
/// objects shows the window's state, also after the player switched with a key.
/// </summary>
public class FullscreenToggle : Behaviour
{
    [Stored] public BaseButtonEvent? m_ButtonEvent;
    [Stored] public SceneObject? m_OnObject;
    [Stored] public SceneObject? m_OffObject;

    private Action? _clicked;
    private bool? _shown;

    protected override void OnEnable()
    {
        m_ButtonEvent!.OnClick.AddListener(_clicked ??= Switch);
        Show();
    }

    protected override void OnDisable()
    {
        if (_clicked is not null) m_ButtonEvent?.OnClick.RemoveListener(_clicked);
    }

    protected override void OnFrame() => Show();

    private static IGameWindow Window => EngineHost.Current.Services.Window;

    private void Switch()
    {
        Window.SetFullscreen(!Window.IsFullscreen);
        Show();
    }

    private void Show()
    {
        var fullscreen = Window.IsFullscreen;
        if (_shown == fullscreen) return;
        _shown = fullscreen;
        m_OnObject?.SetActive(fullscreen);
        m_OffObject?.SetActive(!fullscreen);
    }
}
