using System.Numerics;

namespace Orvo.Engine;

public sealed partial class UiSystem
{
    // Points are tracked as bits of a mask in one walk of the canvases, so a walk answers this many at most.
    private const int PointsPerWalk = 64;

    /// <summary>The topmost element under a screen point that takes the pointer, or null; world-space canvases are hit through the main camera.</summary>
    public Graphic? Raycast(Vector2 screenPoint) => Raycast(screenPoint, clip: true);

    /// <summary>As <see cref="Raycast(Vector2)"/>; with <paramref name="clip"/> false, rectangle masks do not hide what lies outside them.</summary>
    internal Graphic? Raycast(Vector2 screenPoint, bool clip)
    {
        Span<Graphic?> hit = [null];
        var canvas = Raycast([screenPoint], hit, clip);
        if (canvas is not null) _event.Canvas = canvas;
        return hit[0];
    }

    /// <summary>
    /// As <see cref="Raycast(Vector2, bool)"/> for many points at once, each answer in <paramref name="hits"/>: one walk
    /// of the canvases serves them all, looking up each element's parts once rather than once per point. Returns the
    /// canvas of the last point's hit.
    /// </summary>
    internal Canvas? Raycast(ReadOnlySpan<Vector2> screenPoints, Span<Graphic?> hits, bool clip)
    {
        RefreshRoots();
        hits.Clear();
        Canvas? lastCanvas = null;
        Span<Vector3> world = stackalloc Vector3[PointsPerWalk];
        for (var start = 0; start < screenPoints.Length; start += PointsPerWalk)
        {
            var points = screenPoints[start..Math.Min(screenPoints.Length, start + PointsPerWalk)];
            var found = hits.Slice(start, points.Length);
            var open = points.Length == PointsPerWalk ? ulong.MaxValue : (1UL << points.Length) - 1;
            for (var i = _roots.Count - 1; i >= 0 && open != 0; i--)
            {
                var canvas = _roots[i];
                var here = 0UL;
                for (var j = 0; j < points.Length; j++)
                    if ((open >> j & 1) != 0 && TryCanvasPoint(canvas, points[j], out world[j])) here |= 1UL << j;
                var taken = HitTree(canvas.Transform, world[..points.Length], found, here, true, clip);
                if ((taken >> (points.Length - 1) & 1) != 0 && start + points.Length == screenPoints.Length) lastCanvas = canvas;
                open &= ~taken;
            }
        }
        return lastCanvas;
    }

    /// <summary>The pointer in the canvas's world: screen pixels on screen canvases, the camera ray met with the canvas plane in world space.</summary>
    private bool TryCanvasPoint(Canvas canvas, Vector2 screenPoint, out Vector3 world)
    {
        world = new Vector3(screenPoint, 0);
        if (canvas.IsScreenSpace) return true;
        if (_host.Rendering.MainCamera is not { } camera) return false;
        var ray = camera.ScreenPointToRay(screenPoint);
        var t = canvas.Transform;
        var normal = t.TransformDirection(Vector3.UnitZ);
        var facing = Vector3.Dot(normal, ray.Direction);
        if (MathF.Abs(facing) < 1e-6f) return false;
        var distance = Vector3.Dot(t.Position - ray.Origin, normal) / facing;
        if (distance < 0) return false;
        world = ray.GetPoint(distance);
        return true;
    }

    /// <summary>Gives each open point (a bit of <paramref name="open"/>) under this subtree its topmost element that takes the pointer; returns the points taken.</summary>
    private static ulong HitTree(Transform t, ReadOnlySpan<Vector3> points, Span<Graphic?> hits, ulong open, bool blocks, bool clip)
    {
        var so = t.SceneObject;
        if (open == 0 || !so.ActiveInHierarchy) return 0;
        var rt = t as RectTransform;
        if (clip && rt?.MaskPart is { IsActiveAndEnabled: true }) open = Inside(rt, points, open);
        if (open == 0) return 0;
        if (RectTransform.GroupOf(t) is { IsActiveAndEnabled: true } group)
            blocks = group.IgnoreParentGroups ? group.BlocksRaycasts : blocks && group.BlocksRaycasts;
        var taken = 0UL;
        var children = t.Children;
        for (var i = children.Count - 1; i >= 0 && (open & ~taken) != 0; i--) taken |= HitTree(children[i], points, hits, open & ~taken, blocks, clip);
        if (!blocks || rt is null || (open & ~taken) == 0) return taken;
        if (rt.GraphicPart is not { IsActiveAndEnabled: true, RaycastTarget: true } graphic) return taken;
        var inside = Inside(rt, points, open & ~taken);
        for (var j = 0; j < points.Length; j++) if ((inside >> j & 1) != 0) hits[j] = graphic;
        return taken | inside;
    }

    /// <summary>The open points inside the rectangle (as <see cref="RectTransform.ContainsWorldPoint(Vector3)"/>, its inverse worked out once).</summary>
    private static ulong Inside(RectTransform rt, ReadOnlySpan<Vector3> points, ulong open)
    {
        var rect = rt.Rect;
        var toLocal = rt.WorldToLocal;
        var inside = 0UL;
        for (var j = 0; j < points.Length; j++)
        {
            if ((open >> j & 1) == 0) continue;
            var p = Vector3.Transform(points[j], toLocal);
            if (rect.Contains(new Vector2(p.X, p.Y))) inside |= 1UL << j;
        }
        return inside;
    }
}
