namespace Orvo.Engine;

/// <summary>The window of a host without one: the full-screen choice lives in the stored settings only, so settings behave as on the desktop.</summary>
public sealed class HeadlessGameWindow(StoredSettings settings) : IGameWindow
{
    public bool IsFullscreen => settings.GetInt(WindowSettingKeys.Fullscreen) == 1;

    public void SetFullscreen(bool fullscreen) => settings.SetInt(WindowSettingKeys.Fullscreen, fullscreen ? 1 : 0);
}
