namespace Orvo.Engine;

/// <summary>The stored-settings keys under which the window keeps its state between runs (all integers).</summary>
public static class WindowSettingKeys
{
    /// <summary>1 when the window was full screen, else 0.</summary>
    public const string Fullscreen = "window.fullscreen";
    /// <summary>The windowed size in screen pixels.</summary>
    public const string Width = "window.width", Height = "window.height";
    /// <summary>The windowed position of the top-left corner on the desktop.</summary>
    public const string X = "window.x", Y = "window.y";
}
