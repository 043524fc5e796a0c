using System.Numerics;
using System.Runtime.InteropServices;

namespace Orvo.Engine;

/// <summary>A box in world space: centre, three unit axes and the half size along each.</summary>
internal readonly struct OrientedBox
{
    public readonly Vector3 Center;
    public readonly Vector3 AxisX, AxisY, AxisZ;
    public readonly Vector3 Extents;

    public OrientedBox(Vector3 center, Vector3 axisX, Vector3 axisY, Vector3 axisZ, Vector3 extents)
    {
        Center = center; AxisX = axisX; AxisY = axisY; AxisZ = axisZ; Extents = extents;
    }

    /// <summary>The box of local centre and size under a local-to-world matrix (scale and rotation, no shear).</summary>
    public static OrientedBox From(in Matrix4x4 localToWorld, Vector3 center, Vector3 size)
    {
        var x = new Vector3(localToWorld.M11, localToWorld.M12, localToWorld.M13);
        var y = new Vector3(localToWorld.M21, localToWorld.M22, localToWorld.M23);
        var z = new Vector3(localToWorld.M31, localToWorld.M32, localToWorld.M33);
        var half = Vector3.Abs(size) * 0.5f;
        return new OrientedBox(Vector3.Transform(center, localToWorld),
            Unit(x, Vector3.UnitX), Unit(y, Vector3.UnitY), Unit(z, Vector3.UnitZ),
            new Vector3(half.X * x.Length(), half.Y * y.Length(), half.Z * z.Length()));
    }

    private static Vector3 Unit(Vector3 v, Vector3 fallback) => v.LengthSquared() > 1e-20f ? Vector3.Normalize(v) : fallback;

    public Vector3 Axis(int i) => i == 0 ? AxisX : i == 1 ? AxisY : AxisZ;

    public float Extent(int i) => i == 0 ? Extents.X : i == 1 ? Extents.Y : Extents.Z;

    public float Volume => Extents.X * Extents.Y * Extents.Z;

    /// <summary>Half the size of the box's world-aligned bounds.</summary>
    public Vector3 BoundsExtents =>
        Vector3.Abs(AxisX) * Extents.X + Vector3.Abs(AxisY) * Extents.Y + Vector3.Abs(AxisZ) * Extents.Z;

    /// <summary>Whether two boxes hold the same bits (unlike ==, tells 0 from -0 and matches a NaN with itself).</summary>
    public static bool SameBits(in OrientedBox a, in OrientedBox b) =>
        MemoryMarshal.AsBytes(new ReadOnlySpan<OrientedBox>(in a)).SequenceEqual(MemoryMarshal.AsBytes(new ReadOnlySpan<OrientedBox>(in b)));

    public OrientedBox Moved(Vector3 delta) => new(Center + delta, AxisX, AxisY, AxisZ, Extents);

    /// <summary>Half the length of the box's shadow on a unit axis.</summary>
    public float Radius(Vector3 axis) =>
        Extents.X * MathF.Abs(Vector3.Dot(AxisX, axis)) + Extents.Y * MathF.Abs(Vector3.Dot(AxisY, axis)) + Extents.Z * MathF.Abs(Vector3.Dot(AxisZ, axis));

    /// <summary>The point of the box nearest to a world point (the point itself when inside).</summary>
    public Vector3 ClosestPoint(Vector3 point)
    {
        var d = point - Center;
        var result = Center;
        for (var i = 0; i < 3; i++)
        {
            var axis = Axis(i);
            result += axis * Math.Clamp(Vector3.Dot(d, axis), -Extent(i), Extent(i));
        }
        return result;
    }

    /// <summary>
    /// Where a ray from outside enters the box (slab test). A ray that starts inside the box does not hit it.
    /// <paramref name="direction"/> must be a unit vector.
    /// </summary>
    public bool Raycast(Vector3 origin, Vector3 direction, float maxDistance, out float distance, out Vector3 normal)
    {
        distance = 0f;
        normal = Vector3.Zero;
        var enter = float.NegativeInfinity;
        var exit = float.PositiveInfinity;
        var local = origin - Center;
        for (var i = 0; i < 3; i++)
        {
            var axis = Axis(i);
            var o = Vector3.Dot(local, axis);
            var d = Vector3.Dot(direction, axis);
            var e = Extent(i);
            if (MathF.Abs(d) < 1e-9f)
            {
                if (o < -e || o > e) return false;
                continue;
            }
            var t1 = (-e - o) / d;
            var t2 = (e - o) / d;
            if (t1 > t2) (t1, t2) = (t2, t1);
            if (t1 > enter) { enter = t1; normal = d > 0 ? -axis : axis; }
            exit = MathF.Min(exit, t2);
            if (enter > exit) return false;
        }
        if (enter < 0f || enter > maxDistance) return false;
        distance = enter;
        return true;
    }
}
