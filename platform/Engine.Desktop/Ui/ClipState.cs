using Raylib_cs;

namespace Orvo.Engine.Desktop;

/// <summary>
/// Follows the rectangle masks of the draw list with the scissor test, switching it only when the clip changes, since
/// every switch flushes the vertex batch. Masks on world-space canvases are not clipped.
/// </summary>
internal struct ClipState(int screenHeight)
{
    private Rect? _current;

    public void Apply(in UiDrawItem item)
    {
        Rect? wanted = item.HasClip && !item.WorldSpace ? item.ClipRect : null;
        if (wanted == _current) return;
        if (_current is not null) Raylib.EndScissorMode();
        _current = wanted;
        if (wanted is not { } r) return;
        // The clip is in screen pixels with y up; the scissor takes the top-left corner with y down.
        var left = (int)MathF.Floor(r.X);
        var top = (int)MathF.Floor(screenHeight - (r.Y + r.Height));
        Raylib.BeginScissorMode(left, top, Math.Max(0, (int)MathF.Ceiling(r.Width)), Math.Max(0, (int)MathF.Ceiling(r.Height)));
    }

    public void End()
    {
        if (_current is not null) Raylib.EndScissorMode();
        _current = null;
    }
}
