using System.Numerics;

namespace Orvo.Engine;

/// <summary>
/// Moves its camera (keeping the camera's direction) so a set of world points fills the screen with a margin, at any
/// window shape: closer on wide screens, further on narrow ones. UI elements listed in <see cref="KeepClear"/> keep
/// the points out from under them: one that would overlap them reserves its band at the top or bottom of the screen.
/// </summary>
public sealed partial class ViewFit : Behaviour
{
    private Vector2 _fittedScreen;

    /// <summary>The world points to keep in view (the corners of what must be seen).</summary>
    [Stored] public List<Vector3> Points { get; set; } = new();

    /// <summary>Space left free at each screen edge, as a fraction of the screen's width or height.</summary>
    [Stored] public float Margin { get; set; } = 0.03f;

    /// <summary>UI elements the box must not lie under (the play screen's controls).</summary>
    [Stored] public List<RectTransform> KeepClear { get; set; } = new();

    /// <summary>The points' bounds on screen in pixels (bottom-left origin) after the last fit; empty before one.</summary>
    public Rect FittedRect { get; private set; }

    // Late, so the camera rig hands the new place to the real camera in the same frame.
    protected internal override void OnLateFrame()
    {
        var rendering = EngineHost.Current.Rendering;
        var screen = new Vector2(rendering.ScreenWidth, rendering.ScreenHeight);
        if (screen.X <= 0 || screen.Y <= 0 || screen == _fittedScreen || Points.Count == 0) return;
        _fittedScreen = screen;
        Fit(screen);
        Log.Info($"View fitted to {screen.X:0}x{screen.Y:0}: the kept points span ({FittedRect.XMin:0}, {FittedRect.YMin:0})-({FittedRect.XMax:0}, {FittedRect.YMax:0}) on screen.", this);
    }

    /// <summary>Fits now for a screen of the given size; first without bands, then with a band for each listed element the box would lie under.</summary>
    public void Fit(Vector2 screen)
    {
        float top = 0f, bottom = 0f;
        for (var pass = 0; pass < 4; pass++)
        {
            Place(screen, top, bottom);
            var (newTop, newBottom) = Bands(screen, top, bottom);
            if (newTop == top && newBottom == bottom) return;
            (top, bottom) = (newTop, newBottom);
        }
    }

    private (float Top, float Bottom) Bands(Vector2 screen, float top, float bottom)
    {
        var fitted = FittedRect;
        foreach (var element in KeepClear)
        {
            if (element.IsAbsent()) continue;
            var r = UiFocus.ScreenRect(element);
            var overlaps = r.XMin < fitted.XMax && r.XMax > fitted.XMin && r.YMin < fitted.YMax && r.YMax > fitted.YMin;
            if (!overlaps) continue;
            if (r.Center.Y > screen.Y / 2) top = MathF.Max(top, (screen.Y - r.YMin) / screen.Y);
            else bottom = MathF.Max(bottom, r.YMax / screen.Y);
        }
        return (top, bottom);
    }
}
