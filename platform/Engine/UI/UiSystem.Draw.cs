/*
 * Turns the UI hierarchy into the frame's draw items by walking the root canvases depth first,
 * parents before children, so later items cover earlier ones. Reading DrawList builds at most once
 * per frame count, while BuildDrawList always rebuilds. Layout runs first because the items copy
 * rectangles and placements. DrawTree hands opacity and clip down by value, so siblings do not
 * affect each other.
 */
using System.Numerics;

namespace Orvo.Engine;

public sealed partial class UiSystem
{
    // The focus ring's four sides come after the graphics.
    private const int RingItems = 4;
    private readonly UiDrawList _drawList = new();
    private readonly List<Graphic> _loadedGraphics = new();

    /// <summary>This frame's UI draw list, built on first use in a frame (the backend reads it while drawing).</summary>
    public UiDrawList DrawList
    {
        get
        {
            // A change made after the first read of a frame shows only if BuildDrawList is called
            // again.
            if (_drawList.Frame != _host.Time.FrameCount) BuildDrawList();
            return _drawList;
        }
    }

    /// <summary>Lays out and rebuilds the draw list now.</summary>
    public void BuildDrawList()
    {
        UpdateLayout();
        RefreshRoots();
        _drawList.Clear();
        // Stamped before the walk, so reading DrawList during it returns the list being filled
        // instead of starting another build.
        _drawList.Frame = _host.Time.FrameCount;
        foreach (var canvas in _roots) DrawTree(canvas, canvas.Transform, 1f, null);
        Focus.AddRing(_drawList);
    }

    // Room for every graphic the scenes hold, shown or not, so a panel that comes up in play does not grow the list in a frame.
    private void ReserveDrawItems()
    {
        LoadedContent.Collect(_host.Scenes, _loadedGraphics);
        _drawList.Reserve(_loadedGraphics.Count + RingItems);
        _loadedGraphics.Clear();
    }

    private void DrawTree(Canvas canvas, Transform t, float groupAlpha, Rect? clip)
    {
        var so = t.SceneObject;
        if (!so.ActiveInHierarchy) return;
        // Nested groups at 0.5 and 0.5 give 0.25; an inner one that ignores its parents gives 0.5.
        if (RectTransform.GroupOf(t) is { IsActiveAndEnabled: true } group)
            groupAlpha = group.IgnoreParentGroups ? group.Alpha : groupAlpha * group.Alpha;
        if (t is RectTransform rt)
        {
            if (rt.GraphicPart is { IsActiveAndEnabled: true } graphic) _drawList.Add(Describe(canvas, rt, graphic, groupAlpha, clip));
            // Narrowed after the element's own graphic is added, so a mask clips its children but
            // not itself. A rotated mask clips to its upright bounds.
            if (rt.MaskPart is { IsActiveAndEnabled: true }) clip = Intersect(clip, UiFocus.ScreenRect(rt));
        }
        else so.GetComponent<Graphic>()?.WarnNotLaidOut();
        var children = t.Children;
        for (var i = 0; i < children.Count; i++) DrawTree(canvas, children[i], groupAlpha, clip);
    }

    private static Rect Intersect(Rect? a, Rect b)
    {
        if (a is not { } r) return b;
        var min = Vector2.Max(r.Min, b.Min);
        // Keeps the size from going negative: spans 0 to 10 and 20 to 30 give 20 to 20, an empty
        // clip.
        var max = Vector2.Max(min, Vector2.Min(r.Max, b.Max));
        return Rect.FromMinMax(min, max);
    }

    private static UiDrawItem Describe(Canvas canvas, RectTransform rt, Graphic graphic, float groupAlpha, Rect? clip)
    {
        var color = graphic.Color * graphic.Tint;
        var item = new UiDrawItem
        {
            Source = graphic,
            Canvas = canvas,
            Kind = UiDrawKind.Rectangle,
            WorldSpace = !canvas.IsScreenSpace,
            LocalRect = rt.Rect,
            LocalToWorld = rt.LocalToWorld,
            Color = color.WithAlpha(color.A * groupAlpha),
            Uv = new Rect(0, 0, 1, 1),
            FillAmount = 1f,
            HasClip = clip.HasValue,
            ClipRect = clip ?? default,
        };
        // Runs before the steps below because they read the item's LocalRect and Color, which the
        // graphic may have changed.
        graphic.Describe(ref item);
        rt.GetScreenPlacement(out var pivot, out var scale, out var rotation);
        item.Pivot = pivot;
        item.Rotation = rotation;
        // With the pivot at 100, a local X of -20 and scale 2, the left edge is 60. Rotation is
        // kept apart and not applied here.
        item.ScreenRect = new Rect(pivot.X + item.LocalRect.X * scale.X, pivot.Y + item.LocalRect.Y * scale.Y,
            item.LocalRect.Width * scale.X, item.LocalRect.Height * scale.Y);
        if (rt.OutlinePart is { IsActiveAndEnabled: true } outline)
        {
            item.HasOutline = true;
            // The item's colour was given the group's opacity above, so it is not multiplied in
            // again.
            var alpha = outline.EffectColor.A * (outline.UseGraphicAlpha ? item.Color.A : groupAlpha);
            item.OutlineColor = outline.EffectColor.WithAlpha(alpha);
            item.OutlineDistance = outline.EffectDistance * scale;
        }
        return item;
    }
}
