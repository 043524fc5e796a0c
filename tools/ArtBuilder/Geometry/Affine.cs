namespace Velmora.Tools.ArtBuilder.Geometry;

/// <summary>A 2D affine transform in the form of SVG's matrix(a b c d e f): x' = a x + c y + e, y' = b x + d y + f.</summary>
public readonly record struct Affine(double A, double B, double C, double D, double E, double F)
{
    public static readonly Affine Identity = new(1, 0, 0, 1, 0, 0);

    public static Affine Translate(double x, double y) => new(1, 0, 0, 1, x, y);

    public static Affine Scale(double x, double y) => new(x, 0, 0, y, 0, 0);

    /// <summary>A rotation by degrees (clockwise on screen, as in SVG).</summary>
    public static Affine Rotate(double degrees)
    {
        double r = degrees * Math.PI / 180, cos = Math.Cos(r), sin = Math.Sin(r);
        return new(cos, sin, -sin, cos, 0, 0);
    }

    /// <summary>This transform applied after <paramref name="inner"/> (SVG order: parent * child).</summary>
    public Affine Times(Affine inner) => new(
        A * inner.A + C * inner.B,
        B * inner.A + D * inner.B,
        A * inner.C + C * inner.D,
        B * inner.C + D * inner.D,
        A * inner.E + C * inner.F + E,
        B * inner.E + D * inner.F + F);

    public Vec2 Apply(Vec2 p) => new(A * p.X + C * p.Y + E, B * p.X + D * p.Y + F);

    /// <summary>The mean length scale of the transform (used for stroke widths and curve detail).</summary>
    public double LengthScale => Math.Sqrt(Math.Abs(A * D - B * C));
}
