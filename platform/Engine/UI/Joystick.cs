using System.Numerics;

namespace Orvo.Engine;

/// <summary>An on-screen stick: a press inside the background drags the handle within its radius; values in [-1, 1], exactly 0 at rest.</summary>
public class Joystick : Behaviour, IPointerDownHandler, IDragHandler, IPointerUpHandler
{
    private Vector2 _input;
    private bool _dragging;

    /// <summary>The area the stick moves in; this object's rectangle when not set.</summary>
    [Stored] public RectTransform? Background { get; set; }

    /// <summary>The knob, anchored at the background's centre.</summary>
    [Stored] public RectTransform? Handle { get; set; }

    /// <summary>How far the handle travels, as a fraction of the background's radius.</summary>
    [Stored] public float HandleRange { get; set; } = 1f;

    /// <summary>When true the keyboard and gamepad axis (arrows, WASD, left stick) steer the stick while it is not dragged.</summary>
    [Stored] public bool ReadsInputAxis { get; set; } = true;

    /// <summary>The stick's direction: the drag while dragged, otherwise the input axis; exactly zero at rest.</summary>
    public Vector2 Direction => _dragging ? _input : ReadsInputAxis && IsActiveAndEnabled ? EngineHost.Current.Input.Axis : Vector2.Zero;

    /// <summary>Horizontal value in [-1, 1]; exactly 0 at rest.</summary>
    public float Horizontal => Direction.X;
    /// <summary>Vertical value in [-1, 1]; exactly 0 at rest.</summary>
    public float Vertical => Direction.Y;

    /// <summary>True while the pointer holds the stick.</summary>
    public bool IsDragging => _dragging;

    /// <summary>Starts a drag at the press.</summary>
    public void OnPointerDown(PointerEvent pointer) { _dragging = true; Follow(pointer.Position); }
    /// <summary>Moves the handle with the pointer, kept within the radius.</summary>
    public void OnDrag(PointerEvent pointer) { if (_dragging) Follow(pointer.Position); }
    /// <summary>Lets go: back to exactly 0.</summary>
    public void OnPointerUp(PointerEvent pointer) => ResetStick();

    protected internal override void OnDisable() => ResetStick();

    protected internal override void OnLateFrame()
    {
        if (_dragging || Handle is null || Area is not { } area) return;
        // Keys give a full square (1, 1) on diagonals; the handle stays on the ring like a dragged one.
        var direction = Direction;
        if (direction.LengthSquared() > 1f) direction = Vector2.Normalize(direction);
        var shown = direction * area.Rect.Size / 2 * HandleRange;
        if (Handle.AnchoredPosition != shown) Handle.AnchoredPosition = shown;
    }

    private RectTransform? Area => Background ?? Transform as RectTransform;

    private void Follow(Vector2 screenPoint)
    {
        if (Area is not { } area) return;
        var rect = area.Rect;
        var radius = rect.Size / 2;
        if (radius.X <= 0 || radius.Y <= 0) return;
        var v = (area.WorldToLocalPoint(screenPoint) - rect.Center) / radius;
        if (v.LengthSquared() > 1f) v = Vector2.Normalize(v);
        _input = v;
        if (Handle is not null) Handle.AnchoredPosition = v * radius * HandleRange;
    }

    private void ResetStick()
    {
        _dragging = false;
        _input = Vector2.Zero;
        if (Handle is not null) Handle.AnchoredPosition = Vector2.Zero;
    }
}
