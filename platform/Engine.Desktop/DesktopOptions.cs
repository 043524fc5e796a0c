namespace Orvo.Engine.Desktop;

/// <summary>How the window opens: size, full screen, frame pacing.</summary>
public sealed class DesktopOptions
{
    public const string Title = "Velmora";

    public int Width { get; init; } = 540;
    public int Height { get; init; } = 960;
    public bool Fullscreen { get; init; }

    /// <summary>Opens at the size, place and full-screen state stored by the last run (the given size when none is stored).</summary>
    public bool RestorePlacement { get; init; }

    /// <summary>Frames per second to cap at; null waits for vertical sync instead (or runs freely without it).</summary>
    public int? TargetFps { get; init; }

    /// <summary>Waits for vertical sync when no frame rate cap is given; benchmarks turn it off.</summary>
    public bool VSync { get; init; } = true;

    /// <summary>The TTF face for texts that name no font; the first .ttf in the content's fonts folder when not given.</summary>
    public string? DefaultFontPath { get; init; }
}
