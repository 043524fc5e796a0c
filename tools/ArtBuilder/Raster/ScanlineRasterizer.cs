/*
 * Converts polygons into per-pixel coverage limited to the part of their bounding box that lies on
 * the canvas. Polygons are broken into edges sorted by their top, then a sweep goes down the
 * sample rows with a list of the edges crossing the current one. On each row the sorted crossings
 * are paired into spans under the chosen fill rule, and each span adds its share to the pixels it
 * touches. A pixel inside the shape on all its sample rows adds up to 1.
 */
using Velmora.Tools.ArtBuilder.Geometry;

namespace Velmora.Tools.ArtBuilder.Raster;

/// <summary>
/// Anti-aliased polygon filling: eight sample rows per pixel, with exact horizontal coverage on each row,
/// under the non-zero or even-odd rule.
/// </summary>
public static class ScanlineRasterizer
{
    private const int RowsPerPixel = 8;

    /// <summary>
    /// Top is always less than Bottom. Direction is 1 when the polygon runs towards larger y along
    /// the edge and -1 otherwise, which is what the winding count adds up.
    /// </summary>
    private readonly record struct Edge(double Top, double Bottom, double XAtTop, double Slope, int Direction);

    /// <summary>The coverage of the closed polygons (pixel coordinates) on a canvas, or null when nothing is covered.</summary>
    public static Coverage? Fill(IEnumerable<IReadOnlyList<Vec2>> polygons, bool evenOdd, int canvasWidth, int canvasHeight)
    {
        var edges = new List<Edge>();
        double minX = double.MaxValue, maxX = double.MinValue, minY = double.MaxValue, maxY = double.MinValue;
        foreach (var polygon in polygons)
        {
            for (int i = 0; i < polygon.Count; i++)
            {
                // The modulo joins the last point to the first, so polygons need not repeat their
                // starting point.
                Vec2 p = polygon[i], q = polygon[(i + 1) % polygon.Count];
                minX = Math.Min(minX, p.X); maxX = Math.Max(maxX, p.X);
                minY = Math.Min(minY, p.Y); maxY = Math.Max(maxY, p.Y);
                // A horizontal edge crosses no sample row and would make the slope divide by zero.
                // Its points have already been counted in the bounds.
                if (p.Y == q.Y) continue;
                var (top, bottom, direction) = p.Y < q.Y ? (p, q, 1) : (q, p, -1);
                edges.Add(new Edge(top.Y, bottom.Y, top.X, (bottom.X - top.X) / (bottom.Y - top.Y), direction));
            }
        }
        int x0 = Math.Max(0, (int)Math.Floor(minX)), x1 = Math.Min(canvasWidth, (int)Math.Ceiling(maxX));
        int y0 = Math.Max(0, (int)Math.Floor(minY)), y1 = Math.Min(canvasHeight, (int)Math.Ceiling(maxY));
        // Without edges the bounds may still hold their extreme starting values, so this check has
        // to come before they are used for a size.
        if (edges.Count == 0 || x1 <= x0 || y1 <= y0) return null;
        var coverage = new Coverage(x0, y0, x1 - x0, y1 - y0, new float[(x1 - x0) * (y1 - y0)]);
        // The sweep takes edges from the front with a single index, which only works when they are
        // ordered by top.
        edges.Sort((a, b) => a.Top.CompareTo(b.Top));
        Scan(edges, coverage, evenOdd);
        return coverage;
    }

    private static void Scan(List<Edge> edges, Coverage coverage, bool evenOdd)
    {
        var active = new List<Edge>();
        var crossings = new List<(double X, int Direction)>();
        int next = 0;
        for (int row = coverage.Y * RowsPerPixel; row < (coverage.Y + coverage.Height) * RowsPerPixel; row++)
        {
            double y = (row + 0.5) / RowsPerPixel;
            while (next < edges.Count && edges[next].Top <= y) active.Add(edges[next++]);
            // An edge counts from its top inclusive to its bottom exclusive, so a vertex shared by
            // two edges going the same way gives one crossing, not two.
            active.RemoveAll(e => e.Bottom <= y);
            crossings.Clear();
            foreach (var e in active)
                if (e.Top <= y) crossings.Add((e.XAtTop + (y - e.Top) * e.Slope, e.Direction));
            crossings.Sort((a, b) => a.X.CompareTo(b.X));
            int winding = 0;
            for (int i = 0; i + 1 < crossings.Count; i++)
            {
                winding += crossings[i].Direction;
                // Under even-odd, the gaps after crossings 0, 2, 4 and so on are inside. Under
                // non-zero, a gap is inside while the directions passed so far do not cancel out.
                bool inside = evenOdd ? (i & 1) == 0 : winding != 0;
                if (inside) AddSpan(coverage, row / RowsPerPixel - coverage.Y, crossings[i].X, crossings[i + 1].X);
            }
        }
    }

    private static void AddSpan(Coverage coverage, int line, double from, double to)
    {
        // Makes the span relative to the coverage rectangle and clips it there. A span wholly
        // outside ends up empty and is dropped.
        from = Math.Max(from - coverage.X, 0);
        to = Math.Min(to - coverage.X, coverage.Width);
        if (to <= from) return;
        const float weight = 1f / RowsPerPixel;
        var values = coverage.Values;
        int offset = line * coverage.Width;
        int first = (int)from, last = (int)to;
        if (first == last)
        {
            values[offset + first] += (float)(to - from) * weight;
            return;
        }
        // A span from 1.25 to 3.5 adds 0.75 of the row weight to pixel 1, the full weight to pixel
        // 2 and 0.5 to pixel 3.
        values[offset + first] += (float)(first + 1 - from) * weight;
        for (int x = first + 1; x < last; x++) values[offset + x] += weight;
        // A span ending exactly at the right edge has last equal to the width, and writing there
        // would hit the next line or run past the array.
        if (last < coverage.Width) values[offset + last] += (float)(to - last) * weight;
    }
}
