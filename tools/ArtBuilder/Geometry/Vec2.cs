namespace Velmora.Tools.ArtBuilder.Geometry;

/// <summary>A point or direction in picture space.</summary>
public readonly record struct Vec2(double X, double Y)
{
    public static Vec2 operator +(Vec2 a, Vec2 b) => new(a.X + b.X, a.Y + b.Y);
    public static Vec2 operator -(Vec2 a, Vec2 b) => new(a.X - b.X, a.Y - b.Y);
    public static Vec2 operator *(Vec2 a, double s) => new(a.X * s, a.Y * s);

    public double Length => Math.Sqrt(X * X + Y * Y);

    public Vec2 Normalized() => Length > 0 ? this * (1 / Length) : new Vec2(0, 0);

    /// <summary>The direction turned a quarter to the left (in y-down space, visually clockwise).</summary>
    public Vec2 Perpendicular() => new(-Y, X);
}
