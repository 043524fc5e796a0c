using Raylib_cs;

namespace Orvo.Engine.Desktop;

/// <summary>The real window: full screen as a borderless window over the monitor; its windowed size and place kept in the stored settings.</summary>
internal sealed class DesktopGameWindow(StoredSettings settings) : IGameWindow
{
    public bool IsFullscreen => Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode);

    public void SetFullscreen(bool fullscreen)
    {
        if (fullscreen != IsFullscreen)
        {
            if (!IsFullscreen) StorePlacement();
            // Borderless over the whole monitor rather than a video-mode switch: quicker to enter and kind to other windows.
            Raylib.ToggleBorderlessWindowed();
        }
        settings.SetInt(WindowSettingKeys.Fullscreen, fullscreen ? 1 : 0);
    }

    /// <summary>The remembered windowed size, or the given one when none is stored.</summary>
    public (int Width, int Height) StoredSize(int width, int height) =>
        (settings.GetInt(WindowSettingKeys.Width, width), settings.GetInt(WindowSettingKeys.Height, height));

    /// <summary>Puts the just-opened window where it was last, kept wholly on a monitor, and full screen if it was.</summary>
    public void RestorePlacement()
    {
        var monitors = new List<WindowPlacement.Box>();
        for (var m = 0; m < Raylib.GetMonitorCount(); m++)
        {
            var at = Raylib.GetMonitorPosition(m);
            monitors.Add(new WindowPlacement.Box((int)at.X, (int)at.Y, Raylib.GetMonitorWidth(m), Raylib.GetMonitorHeight(m)));
        }
        var now = Raylib.GetWindowPosition();
        var wanted = new WindowPlacement.Box(settings.GetInt(WindowSettingKeys.X, (int)now.X), settings.GetInt(WindowSettingKeys.Y, (int)now.Y),
            Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        var box = WindowPlacement.Fit(wanted, monitors);
        if (box.Width != wanted.Width || box.Height != wanted.Height) Raylib.SetWindowSize(box.Width, box.Height);
        Raylib.SetWindowPosition(box.X, box.Y);
        if (settings.GetInt(WindowSettingKeys.Fullscreen) == 1) SetFullscreen(true);
    }

    /// <summary>Remembers the windowed size and place (not the full-screen ones, so leaving full screen later restores them).</summary>
    public void StorePlacement()
    {
        if (IsFullscreen) return;
        var at = Raylib.GetWindowPosition();
        settings.SetInt(WindowSettingKeys.X, (int)at.X);
        settings.SetInt(WindowSettingKeys.Y, (int)at.Y);
        settings.SetInt(WindowSettingKeys.Width, Raylib.GetScreenWidth());
        settings.SetInt(WindowSettingKeys.Height, Raylib.GetScreenHeight());
    }
}
