namespace Orvo.Engine.Desktop;

/// <summary>How the window opens: size, full screen, frame pacing.</summary>
public sealed class DesktopOptions
{
    public const string Title = "Velmora";

    public int Width { get; init; } = 540;
    public int Height { get; init; } = 960;
    public bool Fullscreen { get; init; }

    /// <summary>Frames per second to cap at; null waits for vertical sync instead.</summary>
    public int? TargetFps { get; init; }
}
