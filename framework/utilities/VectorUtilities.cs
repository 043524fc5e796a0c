using System.Numerics;

namespace Orvo.Framework;

/// <summary>Small vector helpers.</summary>
public static class VectorUtilities
{
    /// <summary>The unit vector perpendicular to <paramref name="v"/> in the vertical plane through it, pointing up.</summary>
    public static Vector3 GetUpwardPrependicular(Vector3 v)
    {
        if (v.Y == 0) return Vector3.UnitY;
        if (v.X == 0 && v.Z == 0) return Vector3.Zero;
        return Vector3.Normalize(new Vector3(-v.X * v.Y, v.X * v.X + v.Z * v.Z, -v.Y * v.Z));
    }
}
