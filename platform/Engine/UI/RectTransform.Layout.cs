using System.Numerics;

namespace Orvo.Engine;

public partial class RectTransform
{
    private Rect _rect = new(-50, -50, 100, 100);
    private int _rectVersion;
    private static int _epoch;
    private int _resolvedEpoch = -1;
    private bool _layoutDirty = true;
    private bool _anchoredPending;
    private bool _hasApplied;
    private Vector2 _appliedLocal;
    private int _parentRectVersion = -1;
    // The parent laid out under, by its id: a reference would keep a parent the rectangle has left (an old level's
    // canvas, for a rectangle moved to the persistent scene) alive until the next layout.
    private int _resolvedParentId;
    private Vector2? _drivenSize;

    /// <summary>The fitter that drives this rectangle's size, if one is enabled on it.</summary>
    internal AspectRatioFitter? Fitter { get; set; }

    /// <summary>The parent's rectangle in the parent's own space; empty at the origin when the parent is not a rectangle.</summary>
    private Rect ParentRect => Parent is RectTransform p ? p.Rect : default;

    /// <summary>Marks the layout as changed so the next read recomputes it.</summary>
    internal void MarkLayoutDirty()
    {
        _layoutDirty = true;
        Changed();
    }

    /// <summary>Tells every rectangle that some layout input changed; until then a read skips all checks.</summary>
    internal static void Invalidate()
    {
        _epoch++;
        WholeEpoch++;
        PointerEpoch++;
    }

    /// <summary>Counts changes of any layout input; a read skips all checks while it stays the same.</summary>
    internal static int Epoch => _epoch;

    /// <summary>Counts the <see cref="Invalidate"/> calls, whose change may reach any rectangle: the next layout pass walks them all.</summary>
    internal static int WholeEpoch { get; private set; }

    protected override void OnTransformChanged() => Changed();

    /// <summary>
    /// A change of this rectangle alone: every read checks again, and the layout pass walks down to it (it and the
    /// rectangles above it are marked), not through the subtrees where nothing changed.
    /// </summary>
    private void Changed()
    {
        _epoch++;
        NotePointerChange();
        for (var t = (Transform)this; t is not null; t = t.Parent) if (t is RectTransform rt) rt._walkPending = true;
    }

    private bool _walkPending = true;

    /// <summary>For the layout pass: true when this rectangle or one below it changed since the pass last came by.</summary>
    internal bool TakeWalkPending()
    {
        var pending = _walkPending;
        _walkPending = false;
        return pending;
    }

    /// <summary>The rectangle's version as it stands, without laying it out first.</summary>
    internal int RectVersionAsIs => _rectVersion;

    /// <summary>Lets a screen-space canvas fix the size of its own rectangle (the screen divided by its scale).</summary>
    internal void DriveSize(Vector2 size)
    {
        if (_drivenSize == size) return;
        _drivenSize = size;
        MarkLayoutDirty();
    }

    internal void ReleaseDrivenSize()
    {
        if (_drivenSize is null) return;
        _drivenSize = null;
        MarkLayoutDirty();
    }

    /// <summary>Brings the rectangle and the local position up to date with the anchors and the parent; cheap when nothing changed.</summary>
    internal void Resolve()
    {
        if (_resolvedEpoch == _epoch) return;
        ResolveNow();
        _resolvedEpoch = _epoch;
    }

    private void ResolveNow()
    {
        var parent = Parent as RectTransform;
        if (parent is null && SceneObject.GetComponent<Canvas>() is { IsActiveAndEnabled: true, IsScreenSpace: true } canvas
            && EngineHost.TryCurrent is { } host)
            host.Ui.PlaceScreenCanvas(canvas, this);
        var parentVersion = parent?.RectVersion ?? 0;
        var local = new Vector2(LocalPosition.X, LocalPosition.Y);
        var movedOutside = _hasApplied && local != _appliedLocal;
        if (!_layoutDirty && parentVersion == _parentRectVersion && (parent?.InstanceId ?? 0) == _resolvedParentId && !movedOutside) return;

        var parentRect = parent?._rect ?? default;
        _parentRectVersion = parentVersion;
        _resolvedParentId = parent?.InstanceId ?? 0;
        _layoutDirty = false;

        var anchorLow = parentRect.Min + parentRect.Size * _anchorMin;
        var anchorHigh = parentRect.Min + parentRect.Size * _anchorMax;
        var size = _drivenSize ?? anchorHigh - anchorLow + _sizeDelta;
        var reference = anchorLow + (anchorHigh - anchorLow) * _pivot;

        // A position written straight to the transform (content, a tween, a page slide) becomes the anchored
        // position; an anchored position set since then wins over it.
        var adopted = !_anchoredPending && (!_hasApplied || movedOutside);
        if (adopted) _anchoredPosition = local - reference;
        var position = adopted ? local : reference + _anchoredPosition;
        if (Fitter is { } fitter && _drivenSize is null) fitter.Fit(ref size, ref position, parentRect, _pivot);
        if (_drivenSize is null && position != local) LocalPosition = new Vector3(position, LocalPosition.Z);
        _anchoredPending = false;
        _hasApplied = true;
        _appliedLocal = new Vector2(LocalPosition.X, LocalPosition.Y);

        var rect = new Rect(-_pivot.X * size.X, -_pivot.Y * size.Y, size.X, size.Y);
        if (rect == _rect) return;
        _rect = rect;
        _rectVersion++;
    }

    /// <summary>
    /// True when the rectangle already sits, laid out and unmoved since, at this anchored position: setting it again
    /// would change nothing, so it need not tell every rectangle to check their layout (a badge placed each frame).
    /// </summary>
    private bool IsAnchoredAt(Vector2 anchored) =>
        anchored == _anchoredPosition && _hasApplied && !_layoutDirty && _resolvedEpoch == _epoch
        && new Vector2(LocalPosition.X, LocalPosition.Y) == _appliedLocal;

    private int _placementVersion = -1;
    private Vector2 _placementPivot;
    private Vector2 _placementScale;
    private float _placementRotation;

    /// <summary>The pivot in world space (screen pixels on screen canvases), the world scale and the rotation about z in degrees.</summary>
    internal void GetScreenPlacement(out Vector2 pivot, out Vector2 scale, out float rotation)
    {
        if (_placementVersion != Version)
        {
            var p = TransformPoint(Vector3.Zero);
            var s = LossyScale;
            _placementPivot = new Vector2(p.X, p.Y);
            _placementScale = new Vector2(s.X, s.Y);
            _placementRotation = MathUtil.ToEuler(Rotation).Z;
            _placementVersion = Version;
        }
        pivot = _placementPivot;
        scale = _placementScale;
        rotation = _placementRotation;
    }
}
