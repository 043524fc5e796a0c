namespace Velmora.Tools.ArtBuilder.Geometry;

/// <summary>A flattened sub-path: its points and whether it closes back to its start.</summary>
public sealed record Contour(IReadOnlyList<Vec2> Points, bool Closed)
{
    /// <summary>Twice the signed area (positive for counter-clockwise in y-up maths, clockwise on screen).</summary>
    public static double SignedArea2(IReadOnlyList<Vec2> points)
    {
        double sum = 0;
        for (int i = 0; i < points.Count; i++)
        {
            var a = points[i];
            var b = points[(i + 1) % points.Count];
            sum += a.X * b.Y - b.X * a.Y;
        }
        return sum;
    }
}
