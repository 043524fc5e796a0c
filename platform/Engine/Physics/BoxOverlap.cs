using System.Numerics;

namespace Orvo.Engine;

/// <summary>Separating-axis test of two oriented boxes, with the axis of least overlap as the contact normal.</summary>
internal static class BoxOverlap
{
    // Edge-edge axes win only when clearly shallower, so flat faces resting on each other keep a face normal.
    private const float EdgeAxisBias = 1.05f;

    /// <summary>
    /// True when the boxes overlap or lie closer than <paramref name="skin"/>. <paramref name="normal"/> points from
    /// <paramref name="b"/> toward <paramref name="a"/>; <paramref name="depth"/> is the overlap along it (negative in the skin).
    /// </summary>
    public static bool Test(in OrientedBox a, in OrientedBox b, float skin, out Vector3 normal, out float depth)
    {
        normal = Vector3.UnitY;
        depth = float.MaxValue;
        var bestScore = float.MaxValue;
        var offset = a.Center - b.Center;
        for (var i = 0; i < 3; i++)
        {
            if (!Axis(a.Axis(i), 1f, a, b, offset, skin, ref normal, ref depth, ref bestScore)) return false;
            if (!Axis(b.Axis(i), 1f, a, b, offset, skin, ref normal, ref depth, ref bestScore)) return false;
        }
        for (var i = 0; i < 3; i++)
            for (var j = 0; j < 3; j++)
            {
                var cross = Vector3.Cross(a.Axis(i), b.Axis(j));
                if (cross.LengthSquared() < 1e-8f) continue;
                if (!Axis(Vector3.Normalize(cross), EdgeAxisBias, a, b, offset, skin, ref normal, ref depth, ref bestScore)) return false;
            }
        return true;
    }

    private static bool Axis(Vector3 axis, float bias, in OrientedBox a, in OrientedBox b, Vector3 offset, float skin,
        ref Vector3 normal, ref float depth, ref float bestScore)
    {
        var distance = Vector3.Dot(offset, axis);
        var overlap = a.Radius(axis) + b.Radius(axis) - MathF.Abs(distance);
        if (overlap < -skin) return false;
        var score = overlap >= 0 ? overlap * bias : overlap / bias;
        if (score < bestScore)
        {
            bestScore = score;
            depth = overlap;
            normal = distance < 0 ? -axis : axis;
        }
        return true;
    }
}
