using System.Numerics;

namespace Orvo.Engine;

public sealed partial class ViewFit
{
    private const float NearestDepth = 0.5f, FarthestDistance = 2000f;

    /// <summary>
    /// The nearest distance along the camera's view at which every point fits between the screen's edges
    /// (less the margin and the bands), with the camera slid along its up axis to centre the points in the free band.
    /// </summary>
    private void Place(Vector2 screen, float topBand, float bottomBand)
    {
        var fov = SceneObject.GetComponent<RigCamera>()?.FieldOfView ?? SceneObject.GetComponent<Camera>()?.FieldOfView ?? 60f;
        var tanV = MathF.Tan(fov * MathUtil.Deg2Rad / 2f);
        var tanH = tanV * screen.X / screen.Y;
        var t = Transform;
        var (right, up, forward) = (t.Right, t.Up, t.Forward);
        Vector3 min = Points[0], max = Points[0];
        foreach (var p in Points) (min, max) = (Vector3.Min(min, p), Vector3.Max(max, p));
        var centre = (min + max) / 2;
        // Each point in the camera's axes, from the centre the camera looks along.
        Span<Vector3> corners = Points.Count <= 64 ? stackalloc Vector3[Points.Count] : new Vector3[Points.Count];
        for (var i = 0; i < corners.Length; i++)
        {
            var d = Points[i] - centre;
            corners[i] = new Vector3(Vector3.Dot(d, right), Vector3.Dot(d, up), Vector3.Dot(d, forward));
        }
        var across = 1f - 2f * Margin;
        var (lo, hi) = (-1f + 2f * (bottomBand + Margin), 1f - 2f * (topBand + Margin));
        if (hi <= lo) (lo, hi) = (-0.1f, 0.1f);
        float near = NearestDepth, far = FarthestDistance;
        foreach (var c in corners) near = MathF.Max(near, NearestDepth - c.Z);
        if (!Fits(corners, far, tanH, tanV, across, lo, hi, out _)) return;
        // Fitting only gets easier further away, so the nearest distance that fits is found by halving.
        for (var step = 0; step < 40; step++)
        {
            var mid = (near + far) / 2;
            if (Fits(corners, mid, tanH, tanV, across, lo, hi, out _)) far = mid; else near = mid;
        }
        Fits(corners, far, tanH, tanV, across, lo, hi, out var slide);
        t.Position = centre - forward * far + up * slide;
        FittedRect = Project(corners, far, slide, tanH, tanV, screen);
    }

    private static bool Fits(ReadOnlySpan<Vector3> corners, float distance, float tanH, float tanV, float across, float lo, float hi, out float slide)
    {
        float slideMin = float.NegativeInfinity, slideMax = float.PositiveInfinity;
        slide = 0f;
        foreach (var c in corners)
        {
            var depth = c.Z + distance;
            if (depth <= 0f || MathF.Abs(c.X) > across * depth * tanH) return false;
            slideMin = MathF.Max(slideMin, c.Y - hi * depth * tanV);
            slideMax = MathF.Min(slideMax, c.Y - lo * depth * tanV);
        }
        slide = (slideMin + slideMax) / 2;
        return slideMin <= slideMax;
    }

    private static Rect Project(ReadOnlySpan<Vector3> corners, float distance, float slide, float tanH, float tanV, Vector2 screen)
    {
        var min = new Vector2(float.PositiveInfinity);
        var max = new Vector2(float.NegativeInfinity);
        foreach (var c in corners)
        {
            var depth = c.Z + distance;
            var p = new Vector2((c.X / (depth * tanH) + 1f) / 2f * screen.X, ((c.Y - slide) / (depth * tanV) + 1f) / 2f * screen.Y);
            min = Vector2.Min(min, p);
            max = Vector2.Max(max, p);
        }
        return Rect.FromMinMax(min, max);
    }
}
