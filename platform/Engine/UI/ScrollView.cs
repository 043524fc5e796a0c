using System.Numerics;

namespace Orvo.Engine;

/// <summary>Moves a content rectangle inside a viewport by drag and wheel; reports the normalised position per axis in [0, 1].</summary>
public partial class ScrollView : Behaviour, IDragHandler, IScrollHandler
{
    private Vector2 _reported;

    /// <summary>The moving rectangle, a child of the viewport.</summary>
    [Stored] public RectTransform? Content { get; set; }

    /// <summary>The visible window; this object's rectangle when not set.</summary>
    [Stored] public RectTransform? Viewport { get; set; }

    /// <summary>When true the content scrolls along x.</summary>
    [Stored] public bool Horizontal { get; set; } = true;
    /// <summary>When true the content scrolls along y.</summary>
    [Stored] public bool Vertical { get; set; } = true;

    /// <summary>Canvas units moved per wheel step.</summary>
    [Stored] public float ScrollSensitivity { get; set; } = 20f;

    /// <summary>Listeners of position changes, given the new normalised position.</summary>
    public UiEvent<Vector2> OnValueChanged { get; } = new();

    /// <summary>0 when the content's left (bottom) edge is at the viewport's, 1 when its right (top) edge is; 0 on an axis that cannot scroll or without content.</summary>
    public Vector2 NormalizedPosition
    {
        get
        {
            if (!TryBounds(out var view, out var content)) return Vector2.Zero;
            return new Vector2(Normalized(view.XMin, content.XMin, content.Width - view.Width),
                Normalized(view.YMin, content.YMin, content.Height - view.Height));
        }
        set
        {
            if (!TryBounds(out var view, out var content)) return;
            var offset = new Vector2(
                Target(view.XMin, content.XMin, content.Width - view.Width, value.X),
                Target(view.YMin, content.YMin, content.Height - view.Height, value.Y));
            MoveContent(offset);
        }
    }

    /// <summary>The normalised position along x.</summary>
    public float HorizontalNormalizedPosition { get => NormalizedPosition.X; set => NormalizedPosition = new Vector2(value, NormalizedPosition.Y); }
    /// <summary>The normalised position along y.</summary>
    public float VerticalNormalizedPosition { get => NormalizedPosition.Y; set => NormalizedPosition = new Vector2(NormalizedPosition.X, value); }

    /// <summary>Moves the content with the pointer; presses that start on a button inside the content drag it too.</summary>
    public void OnDrag(PointerEvent pointer)
    {
        var view = ViewRect;
        MoveContent(view.WorldToLocalPoint(pointer.Position) - view.WorldToLocalPoint(pointer.Position - pointer.Delta));
    }

    /// <summary>Moves the content by the wheel: vertically when it scrolls vertically, else horizontally.</summary>
    public void OnScroll(PointerEvent pointer)
    {
        var step = -pointer.Wheel * ScrollSensitivity;
        MoveContent(Vertical ? new Vector2(0, step) : new Vector2(step, 0));
    }

    protected internal override void OnLateFrame()
    {
        FollowFocus();
        Notify();
    }

    private RectTransform ViewRect => Viewport ?? (RectTransform)Transform;

    private Vector2 Mask(Vector2 v) => new(Horizontal ? v.X : 0, Vertical ? v.Y : 0);

    /// <summary>Moves the content by an offset in viewport units, kept inside the scroll range, and notifies a change.</summary>
    private void MoveContent(Vector2 offset)
    {
        if (Content is not { } content || !TryBounds(out var view, out var bounds)) return;
        offset = Mask(offset);
        offset.X = Keep(view.XMin, view.XMax, bounds.XMin, bounds.XMax, offset.X);
        offset.Y = Keep(view.YMin, view.YMax, bounds.YMin, bounds.YMax, offset.Y);
        if (offset != Vector2.Zero) content.AnchoredPosition += offset;
        Notify();
    }

    private void Notify()
    {
        var now = NormalizedPosition;
        if (now == _reported) return;
        _reported = now;
        OnValueChanged.Invoke(now);
    }

    /// <summary>The viewport's rectangle and the content's bounds, both in the viewport's space.</summary>
    private bool TryBounds(out Rect view, out Rect content)
    {
        view = default; content = default;
        if (Content is not { } c || Content.IsAbsent() || Transform is not RectTransform) return false;
        var viewport = ViewRect;
        view = viewport.Rect;
        Span<Vector3> corners = stackalloc Vector3[4];
        c.GetWorldCorners(corners);
        var low = viewport.WorldToLocalPoint(new Vector2(corners[0].X, corners[0].Y));
        var high = viewport.WorldToLocalPoint(new Vector2(corners[2].X, corners[2].Y));
        content = Rect.FromMinMax(Vector2.Min(low, high), Vector2.Max(low, high));
        return true;
    }

    private static float Normalized(float viewMin, float contentMin, float hidden) =>
        hidden <= 0 ? 0f : Math.Clamp((viewMin - contentMin) / hidden, 0f, 1f);

    private static float Target(float viewMin, float contentMin, float hidden, float normalized) =>
        hidden <= 0 ? 0f : viewMin - Math.Clamp(normalized, 0f, 1f) * hidden - contentMin;

    /// <summary>Limits an offset so content larger than the view keeps covering it; content that fits does not move.</summary>
    private static float Keep(float viewMin, float viewMax, float contentMin, float contentMax, float offset)
    {
        if (contentMax - contentMin <= viewMax - viewMin) return 0f;
        return Math.Clamp(offset, viewMax - contentMax, viewMin - contentMin);
    }
}
