using System.Numerics;

namespace Orvo.Engine;

/// <summary>An axis-aligned box given by its centre and size.</summary>
public readonly record struct Bounds(Vector3 Center, Vector3 Size)
{
    public Vector3 Extents => Size / 2f;
    public Vector3 Min => Center - Extents;
    public Vector3 Max => Center + Extents;

    /// <summary>True when the point lies inside or on the border.</summary>
    public bool Contains(Vector3 p)
    {
        var min = Min; var max = Max;
        return p.X >= min.X && p.X <= max.X && p.Y >= min.Y && p.Y <= max.Y && p.Z >= min.Z && p.Z <= max.Z;
    }

    public static Bounds FromMinMax(Vector3 min, Vector3 max) => new((min + max) / 2f, max - min);

    /// <summary>The world box around this local box carried through a local-to-world matrix.</summary>
    public Bounds Transformed(Matrix4x4 localToWorld)
    {
        var center = Vector3.Transform(Center, localToWorld);
        var e = Extents;
        // Each world extent is the sum of the local extents projected through the absolute matrix entries.
        var x = MathF.Abs(localToWorld.M11) * e.X + MathF.Abs(localToWorld.M21) * e.Y + MathF.Abs(localToWorld.M31) * e.Z;
        var y = MathF.Abs(localToWorld.M12) * e.X + MathF.Abs(localToWorld.M22) * e.Y + MathF.Abs(localToWorld.M32) * e.Z;
        var z = MathF.Abs(localToWorld.M13) * e.X + MathF.Abs(localToWorld.M23) * e.Y + MathF.Abs(localToWorld.M33) * e.Z;
        return new Bounds(center, new Vector3(x, y, z) * 2f);
    }
}
