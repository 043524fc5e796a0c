using System.Numerics;

namespace Orvo.Engine;

/// <summary>A 2D shape in world space: a circle, or a box with two unit axes and half sizes.</summary>
internal readonly struct Shape2D
{
    public readonly bool IsCircle;
    public readonly Vector2 Center;
    public readonly Vector2 AxisX, AxisY;
    public readonly Vector2 Extents;
    public readonly float Radius;

    private Shape2D(bool isCircle, Vector2 center, Vector2 axisX, Vector2 axisY, Vector2 extents, float radius)
    {
        IsCircle = isCircle; Center = center; AxisX = axisX; AxisY = axisY; Extents = extents; Radius = radius;
    }

    public static Shape2D Circle(Vector2 center, float radius) => new(true, center, Vector2.UnitX, Vector2.UnitY, new Vector2(radius), radius);

    public static Shape2D Box(Vector2 center, Vector2 axisX, Vector2 axisY, Vector2 extents) =>
        new(false, center, Unit(axisX, Vector2.UnitX), Unit(axisY, Vector2.UnitY), extents, 0f);

    private static Vector2 Unit(Vector2 v, Vector2 fallback) => v.LengthSquared() > 1e-20f ? Vector2.Normalize(v) : fallback;

    /// <summary>Half the length of the shape's shadow on a unit axis.</summary>
    public float Reach(Vector2 axis) => IsCircle ? Radius
        : Extents.X * MathF.Abs(Vector2.Dot(AxisX, axis)) + Extents.Y * MathF.Abs(Vector2.Dot(AxisY, axis));

    public float Area => IsCircle ? MathF.PI * Radius * Radius : 4f * Extents.X * Extents.Y;

    public Shape2D Moved(Vector2 delta) => new(IsCircle, Center + delta, AxisX, AxisY, Extents, Radius);

    /// <summary>The point of the shape nearest to a point (the point itself when inside).</summary>
    public Vector2 ClosestPoint(Vector2 point)
    {
        var d = point - Center;
        if (IsCircle) return d.LengthSquared() <= Radius * Radius ? point : Center + Vector2.Normalize(d) * Radius;
        return Center + AxisX * Math.Clamp(Vector2.Dot(d, AxisX), -Extents.X, Extents.X)
                      + AxisY * Math.Clamp(Vector2.Dot(d, AxisY), -Extents.Y, Extents.Y);
    }
}
