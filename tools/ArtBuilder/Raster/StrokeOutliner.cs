/*
 * Builds the area of a stroke from simple overlapping polygons: a rectangle per segment, pie
 * slices where segments meet and full circles at the ends of an open line. Repeated points are
 * removed first, because the later steps need a direction for each segment. Each polygon is then
 * turned to the same orientation, which lets the caller fill them together without overlaps
 * cancelling.
 */
using Velmora.Tools.ArtBuilder.Geometry;

namespace Velmora.Tools.ArtBuilder.Raster;

/// <summary>
/// Turns a stroked line into polygons (one per segment, round joins and caps) that all wind the same way,
/// so filling them together under the non-zero rule gives their union.
/// </summary>
public static class StrokeOutliner
{
    public static List<IReadOnlyList<Vec2>> Outline(IReadOnlyList<Vec2> line, bool closed, double width)
    {
        var points = WithoutRepeats(line, closed);
        var polygons = new List<IReadOnlyList<Vec2>>();
        double r = width / 2;
        if (points.Count == 0 || r <= 0) return polygons;
        // A line that shrinks to one point has no direction, so it is drawn as a round dot as wide
        // as the stroke.
        if (points.Count == 1)
        {
            polygons.Add(Arc(points[0], r, 0, 2 * Math.PI));
            return polygons;
        }
        // A closed line has one more segment, from the last point back to the first.
        int segments = closed ? points.Count : points.Count - 1;
        for (int i = 0; i < segments; i++)
        {
            Vec2 a = points[i], b = points[(i + 1) % points.Count];
            var n = (b - a).Normalized().Perpendicular() * r;
            polygons.Add(Oriented([a + n, b + n, b - n, a - n]));
        }
        // A closed line has a join at each point. An open one has them only at inner points, as
        // its two ends get circles below.
        for (int i = closed ? 0 : 1; i < (closed ? points.Count : points.Count - 1); i++)
            AddJoin(polygons, points[(i - 1 + points.Count) % points.Count], points[i], points[(i + 1) % points.Count], r);
        if (!closed)
        {
            polygons.Add(Arc(points[0], r, 0, 2 * Math.PI));
            polygons.Add(Arc(points[^1], r, 0, 2 * Math.PI));
        }
        return polygons;
    }

    private static void AddJoin(List<IReadOnlyList<Vec2>> polygons, Vec2 previous, Vec2 at, Vec2 next, double r)
    {
        var from = Angle((at - previous).Perpendicular());
        var to = Angle((next - at).Perpendicular());
        // Brings the turn into -180° to 180° so the slice takes the short way round: from 170° to
        // -170° the raw difference is -340°, which becomes 20°.
        var sweep = Math.IEEERemainder(to - from, 2 * Math.PI);
        if (Math.Abs(sweep) < 1e-9) return;
        polygons.Add(Arc(at, r, from, sweep));
        // The second slice lies on the opposite side of the line. One of the two fills the wedge
        // on the outside of the bend, so the turn direction need not be tested.
        polygons.Add(Arc(at, r, from + Math.PI, sweep));
    }

    private static double Angle(Vec2 v) => Math.Atan2(v.Y, v.X);

    /// <summary>A pie slice from the centre (a full circle when the sweep is a whole turn).</summary>
    private static IReadOnlyList<Vec2> Arc(Vec2 centre, double r, double from, double sweep)
    {
        bool full = Math.Abs(sweep) >= 2 * Math.PI - 1e-9;
        // The step count grows with the radius and is shared out by angle: with r = 10 a full
        // circle takes 20 steps and a quarter turn 5.
        int steps = Math.Max(1, (int)Math.Ceiling(Math.Abs(sweep) / (2 * Math.PI) * Math.Clamp(r * 2, 12, 96)));
        var points = new List<Vec2>(steps + 2);
        if (!full) points.Add(centre);
        // A full circle leaves out the final step, which would repeat its first point, while a
        // slice includes both ends of its arc.
        for (int i = 0; i <= (full ? steps - 1 : steps); i++)
        {
            double a = from + sweep * i / steps;
            points.Add(centre + new Vec2(Math.Cos(a), Math.Sin(a)) * r);
        }
        return Oriented(points);
    }

    private static IReadOnlyList<Vec2> Oriented(List<Vec2> polygon)
    {
        // A negative signed area means the opposite winding, which would cancel against the other
        // polygons where they overlap under the non-zero rule.
        if (Contour.SignedArea2(polygon) < 0) polygon.Reverse();
        return polygon;
    }

    private static List<Vec2> WithoutRepeats(IReadOnlyList<Vec2> line, bool closed)
    {
        var points = new List<Vec2>();
        foreach (var p in line)
            if (points.Count == 0 || (p - points[^1]).Length > 1e-6) points.Add(p);
        // A closed line that repeats its start at the end would otherwise get a closing segment of
        // no length.
        if (closed && points.Count > 1 && (points[0] - points[^1]).Length <= 1e-6) points.RemoveAt(points.Count - 1);
        return points;
    }
}
