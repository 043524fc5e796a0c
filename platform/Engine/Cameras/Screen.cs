namespace Orvo.Engine;

/// <summary>The size of the drawn screen (the window's drawing area) in pixels; 540x960 headless.</summary>
/// <remarks>Screen points are in pixels with the origin at the bottom-left corner and y growing upward,
/// the same way up as viewport points; a backend whose window counts rows from the top flips y when filling the pointer.</remarks>
public static class Screen
{
    /// <summary>The headless screen size.</summary>
    public const int DefaultWidth = 540, DefaultHeight = 960;

    /// <summary>Width in pixels.</summary>
    public static int Width => EngineHost.Current.Rendering.ScreenWidth;
    /// <summary>Height in pixels.</summary>
    public static int Height => EngineHost.Current.Rendering.ScreenHeight;

    /// <summary>Width divided by height.</summary>
    public static float Aspect => (float)Width / Height;

    /// <summary>Sets the screen size for cameras and canvases; the backend calls it at start and when the window is resized.</summary>
    public static void SetSize(int width, int height) => EngineHost.Current.Rendering.SetScreenSize(width, height);
}
