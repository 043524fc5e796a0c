using System.Numerics;

namespace Orvo.Engine;

public sealed partial class UiFocus
{
    private UiStamp _collectedAt = UiStamp.Never;
    private Vector2 _collectedScreen;
    private readonly List<Button> _probed = new();
    private Vector2[] _centres = new Vector2[16];
    private Graphic?[] _hits = new Graphic?[16];

    /// <summary>
    /// The buttons on top this frame: interactable, on a screen canvas, centre on screen, reached by a press there.
    /// Kept while the UI's pointer stamp (moves of rectangles that hold a graphic taking the pointer, and structure) and the
    /// screen stay the same; a world-space canvas follows the camera, so with one the buttons are found again every time.
    /// </summary>
    private void Collect()
    {
        var stamp = UiChanges.PointerStamp;
        var screen = _ui.ScreenSize;
        if (stamp == _collectedAt && screen == _collectedScreen) return;
        UiChanges.StructureSeenByFocus = UiChanges.StructureStamp;
        _onTop.Clear();
        _probed.Clear();
        foreach (var button in _buttons)
        {
            if (!button.IsInteractable || button.Transform is not RectTransform rt) continue;
            var centre = Centre(rt);
            if (centre.X < 0 || centre.Y < 0 || centre.X > screen.X || centre.Y > screen.Y) continue;
            if (_probed.Count == _centres.Length)
            {
                Array.Resize(ref _centres, _centres.Length * 2);
                Array.Resize(ref _hits, _hits.Length * 2);
            }
            _centres[_probed.Count] = centre;
            _probed.Add(button);
        }
        // Masks are ignored here: a button scrolled out of its view is still on its page and can take the focus.
        _ui.Raycast(_centres.AsSpan(0, _probed.Count), _hits, clip: false);
        for (var i = 0; i < _probed.Count; i++)
            if (_hits[i] is { } hit && hit.Transform.IsChildOf(_probed[i].Transform)) _onTop.Add(_probed[i]);
        _collectedAt = _ui.HasWorldSpaceCanvas ? UiStamp.Never : stamp;
        _collectedScreen = screen;
    }

    /// <summary>The next or previous button in reading order (rows from the top, left to right in a row), wrapping round.</summary>
    private Button? Step(int direction)
    {
        Button? best = null, wrap = null;
        foreach (var button in _onTop)
        {
            if (!button.Navigable || button == _focused) continue;
            var after = direction > 0 ? ReadsBefore(_focused!, button) : ReadsBefore(button, _focused!);
            if (after && (best is null || (direction > 0 ? ReadsBefore(button, best) : ReadsBefore(best, button)))) best = button;
            if (wrap is null || (direction > 0 ? ReadsBefore(button, wrap) : ReadsBefore(wrap, button))) wrap = button;
        }
        return best ?? wrap;
    }

    /// <summary>The closest button whose centre lies that way from the focused one, favouring those straight ahead.</summary>
    private Button? Nearest(Vector2 direction)
    {
        var from = Centre((RectTransform)_focused!.Transform);
        var across = new Vector2(-direction.Y, direction.X);
        Button? best = null;
        var bestScore = float.PositiveInfinity;
        foreach (var button in _onTop)
        {
            if (!button.Navigable || button == _focused) continue;
            var offset = Centre((RectTransform)button.Transform) - from;
            var ahead = Vector2.Dot(offset, direction);
            if (ahead <= 1f) continue;
            var score = ahead + 2f * MathF.Abs(Vector2.Dot(offset, across));
            if (score < bestScore) (best, bestScore) = (button, score);
        }
        return best;
    }

    /// <summary>True when <paramref name="a"/> comes before <paramref name="b"/>: a higher row first, then further left.</summary>
    private static bool ReadsBefore(Button a, Button b)
    {
        var ra = ScreenRect((RectTransform)a.Transform);
        var rb = ScreenRect((RectTransform)b.Transform);
        var sameRow = MathF.Abs(ra.Center.Y - rb.Center.Y) < MathF.Min(ra.Height, rb.Height) / 2;
        return sameRow ? ra.Center.X < rb.Center.X : ra.Center.Y > rb.Center.Y;
    }

    private static Vector2 Centre(RectTransform rt) => ScreenRect(rt).Center;

    /// <summary>The rectangle's bounds in screen pixels (bottom-left origin).</summary>
    internal static Rect ScreenRect(RectTransform rt)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        rt.GetWorldCorners(corners);
        var min = new Vector2(corners[0].X, corners[0].Y);
        var max = min;
        for (var i = 1; i < 4; i++)
        {
            var c = new Vector2(corners[i].X, corners[i].Y);
            min = Vector2.Min(min, c);
            max = Vector2.Max(max, c);
        }
        return Rect.FromMinMax(min, max);
    }
}
