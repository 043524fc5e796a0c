using System.Numerics;

namespace Orvo.Engine;

/// <summary>A transform laid out as a rectangle inside its parent's rectangle: anchors, pivot, anchored position and size delta.</summary>
public partial class RectTransform : Transform
{
    private Vector2 _anchorMin = new(0.5f, 0.5f);
    private Vector2 _anchorMax = new(0.5f, 0.5f);
    private Vector2 _pivot = new(0.5f, 0.5f);
    private Vector2 _anchoredPosition;
    private Vector2 _sizeDelta = new(100, 100);

    /// <summary>A new rectangle has never been laid out, so the next layout pass must not be skipped.</summary>
    public RectTransform() => Invalidate();

    /// <summary>Lower-left anchor as a fraction of the parent's rectangle.</summary>
    [Stored] public Vector2 AnchorMin { get => _anchorMin; set => SetLayout(ref _anchorMin, value); }

    /// <summary>Upper-right anchor as a fraction of the parent's rectangle.</summary>
    [Stored] public Vector2 AnchorMax { get => _anchorMax; set => SetLayout(ref _anchorMax, value); }

    /// <summary>The point of the rectangle that its position refers to and that it scales and rotates about, as a fraction of its size.</summary>
    [Stored] public Vector2 Pivot { get => _pivot; set => SetLayout(ref _pivot, value); }

    /// <summary>Size added to the distance between the anchors (the plain size when both anchors coincide).</summary>
    [Stored] public Vector2 SizeDelta { get => _sizeDelta; set => SetLayout(ref _sizeDelta, value); }

    /// <summary>Position of the pivot relative to the anchor reference point.</summary>
    [Stored]
    public Vector2 AnchoredPosition
    {
        get { Resolve(); return _anchoredPosition; }
        set
        {
            if (IsAnchoredAt(value)) return;
            _anchoredPosition = value;
            _anchoredPending = true;
            MarkLayoutDirty();
            if (IsAttached) Resolve();
        }
    }

    /// <summary>Offset of the lower-left corner from the lower-left anchor.</summary>
    public Vector2 OffsetMin
    {
        get => AnchoredPosition - _sizeDelta * _pivot;
        set
        {
            var offsetMax = OffsetMax;
            SizeDelta = offsetMax - value;
            AnchoredPosition = value + _sizeDelta * _pivot;
        }
    }

    /// <summary>Offset of the upper-right corner from the upper-right anchor.</summary>
    public Vector2 OffsetMax
    {
        get => AnchoredPosition + _sizeDelta * (Vector2.One - _pivot);
        set
        {
            var offsetMin = OffsetMin;
            SizeDelta = value - offsetMin;
            AnchoredPosition = offsetMin + _sizeDelta * _pivot;
        }
    }

    /// <summary>The rectangle in this transform's own space (the pivot at the origin).</summary>
    public Rect Rect { get { Resolve(); return _rect; } }

    /// <summary>Counts changes of <see cref="Rect"/>; children and caches compare against it.</summary>
    public int RectVersion { get { Resolve(); return _rectVersion; } }

    /// <summary>Stretches the rectangle over its whole parent (anchors at the corners, no offsets).</summary>
    public void StretchToParent()
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        SizeDelta = Vector2.Zero;
        AnchoredPosition = Vector2.Zero;
    }

    /// <summary>Sets the width or height to <paramref name="size"/> without moving the anchors.</summary>
    public void SetSizeWithCurrentAnchors(RectAxis axis, float size)
    {
        var parentSize = ParentRect.Size;
        var i = (int)axis;
        var delta = _sizeDelta;
        var span = (_anchorMax[i] - _anchorMin[i]) * parentSize[i];
        delta[i] = size - span;
        SizeDelta = delta;
    }

    /// <summary>The four corners in world space: lower-left, upper-left, upper-right, lower-right.</summary>
    public void GetWorldCorners(Span<Vector3> corners)
    {
        if (corners.Length < 4) throw new ArgumentException("Four corners are needed.", nameof(corners));
        var r = Rect;
        corners[0] = TransformPoint(new Vector3(r.XMin, r.YMin, 0));
        corners[1] = TransformPoint(new Vector3(r.XMin, r.YMax, 0));
        corners[2] = TransformPoint(new Vector3(r.XMax, r.YMax, 0));
        corners[3] = TransformPoint(new Vector3(r.XMax, r.YMin, 0));
    }

    /// <summary>A world point (screen pixels for screen-space canvases) in this rectangle's own space.</summary>
    public Vector2 WorldToLocalPoint(Vector2 world) => WorldToLocalPoint(new Vector3(world, 0));

    /// <summary>A world point in this rectangle's own plane coordinates (its distance from the plane dropped).</summary>
    public Vector2 WorldToLocalPoint(Vector3 world)
    {
        Resolve();
        var p = InverseTransformPoint(world);
        return new Vector2(p.X, p.Y);
    }

    /// <summary>True when the world point lies inside the rectangle.</summary>
    public bool ContainsWorldPoint(Vector2 world) => Rect.Contains(WorldToLocalPoint(world));

    /// <summary>True when the world point, projected onto the rectangle's plane, lies inside it.</summary>
    public bool ContainsWorldPoint(Vector3 world) => Rect.Contains(WorldToLocalPoint(world));

    private void SetLayout(ref Vector2 field, Vector2 value)
    {
        if (field == value) return;
        field = value;
        MarkLayoutDirty();
    }
}
