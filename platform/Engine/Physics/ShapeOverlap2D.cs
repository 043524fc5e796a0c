/*
 * Finds whether two 2D shapes touch, and along which direction and how deep. Test picks a routine
 * by shape kind: circle pairs compare centre distance with radii, a circle and a box meet in the
 * box's own axes, and two boxes go through a separating-axis search. Gaps up to the skin count as
 * contact with a negative depth. After a false result, normal and depth describe no contact.
 */
using System.Numerics;

namespace Orvo.Engine;

/// <summary>Overlap of two 2D shapes with the contact normal (from b toward a) and depth (negative within the skin).</summary>
internal static class ShapeOverlap2D
{
    public static bool Test(in Shape2D a, in Shape2D b, float skin, out Vector2 normal, out float depth)
    {
        if (a.IsCircle && b.IsCircle) return Circles(a, b, skin, out normal, out depth);
        if (a.IsCircle) return CircleBox(a, b, skin, out normal, out depth);
        if (b.IsCircle)
        {
            // CircleBox gives the normal from box toward circle; with the shapes swapped that is a
            // toward b, so it is negated.
            var touching = CircleBox(b, a, skin, out normal, out depth);
            normal = -normal;
            return touching;
        }
        return Boxes(a, b, skin, out normal, out depth);
    }

    private static bool Circles(in Shape2D a, in Shape2D b, float skin, out Vector2 normal, out float depth)
    {
        var d = a.Center - b.Center;
        var distance = d.Length();
        // Coincident centres have no direction between them, so up is used instead of dividing by
        // zero.
        normal = distance > 1e-6f ? d / distance : Vector2.UnitY;
        depth = a.Radius + b.Radius - distance;
        return depth >= -skin;
    }

    private static bool CircleBox(in Shape2D circle, in Shape2D box, float skin, out Vector2 normal, out float depth)
    {
        var d = circle.Center - box.Center;
        var local = new Vector2(Vector2.Dot(d, box.AxisX), Vector2.Dot(d, box.AxisY));
        var inside = MathF.Abs(local.X) <= box.Extents.X && MathF.Abs(local.Y) <= box.Extents.Y;
        if (!inside)
        {
            var offset = circle.Center - box.ClosestPoint(circle.Center);
            var distance = offset.Length();
            normal = offset / distance;
            depth = circle.Radius - distance;
            return depth >= -skin;
        }
        // With the centre inside, the nearest face gives the way out. For extents (2, 1), local
        // (1.5, 0.2) and radius 0.5, penX 0.5 beats penY 0.8, so the depth is 1 along AxisX.
        var penX = box.Extents.X - MathF.Abs(local.X);
        var penY = box.Extents.Y - MathF.Abs(local.Y);
        normal = penX < penY ? box.AxisX * (local.X < 0 ? -1f : 1f) : box.AxisY * (local.Y < 0 ? -1f : 1f);
        depth = circle.Radius + MathF.Min(penX, penY);
        return true;
    }

    private static bool Boxes(in Shape2D a, in Shape2D b, float skin, out Vector2 normal, out float depth)
    {
        // Starts at the maximum so that the first axis tested replaces it.
        normal = Vector2.UnitY;
        depth = float.MaxValue;
        var offset = a.Center - b.Center;
        return Axis(a.AxisX, a, b, offset, skin, ref normal, ref depth) && Axis(a.AxisY, a, b, offset, skin, ref normal, ref depth)
            && Axis(b.AxisX, a, b, offset, skin, ref normal, ref depth) && Axis(b.AxisY, a, b, offset, skin, ref normal, ref depth);
    }

    private static bool Axis(Vector2 axis, in Shape2D a, in Shape2D b, Vector2 offset, float skin, ref Vector2 normal, ref float depth)
    {
        var distance = Vector2.Dot(offset, axis);
        var overlap = a.Reach(axis) + b.Reach(axis) - MathF.Abs(distance);
        if (overlap < -skin) return false;
        // The strict comparison keeps the earlier axis on a tie; the sign turns the normal toward
        // a.
        if (overlap < depth) { depth = overlap; normal = distance < 0 ? -axis : axis; }
        return true;
    }
}
