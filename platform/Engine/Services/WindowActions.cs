namespace Orvo.Engine;

/// <summary>What buttons wired in content can ask of the window: quit the game, go full screen or back.</summary>
public class WindowActions : Behaviour
{
    /// <summary>Ends the game after this frame, saving everything as on closing the window.</summary>
    public void Quit() => EngineHost.Current.RequestQuit();

    /// <summary>Switches between full screen and the window.</summary>
    public void ToggleFullscreen() => SetFullscreen(!EngineHost.Current.Services.Window.IsFullscreen);

    /// <summary>Goes full screen (true) or back to the window (false).</summary>
    public void SetFullscreen(bool fullscreen) => EngineHost.Current.Services.Window.SetFullscreen(fullscreen);
}
