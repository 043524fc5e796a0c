using System.Numerics;

namespace Orvo.Engine;

internal sealed partial class StaticColliderGrid
{
    /// <summary>
    /// Adds to <paramref name="found"/> every collider whose bounds may meet the segment from <paramref name="origin"/>
    /// along the unit <paramref name="direction"/> for <paramref name="length"/> (infinite: as far as any collider lies).
    /// </summary>
    public void AlongSegment(Vector3 origin, Vector3 direction, float length, List<Collider> found)
    {
        found.AddRange(_large);
        if (_cells.Count == 0) return;
        var reach = new Vector3(_reach + QueryMargin);
        if (!ClipToOccupied(origin, direction, _min - reach, _max + reach, ref length, out var start)) return;
        var stamp = ++_stamp;
        if (length - start > CellSize * _cells.Count)
        {
            // Longer than all the occupied cells put end to end: walking those is cheaper.
            foreach (var cell in _cells.Values) AddUnseen(cell, stamp, found);
            return;
        }
        // Cell-long pieces of the segment, each queried by its bounds, so a long ray costs as many look-ups as the cells it crosses.
        for (var t = start; t < length; t += CellSize)
        {
            var a = origin + direction * t;
            var b = origin + direction * MathF.Min(t + CellSize, length);
            AddCells(Vector3.Min(a, b), Vector3.Max(a, b), stamp, found);
        }
    }

    // The part of the ray inside the box (slab test): false when it misses it.
    private static bool ClipToOccupied(Vector3 origin, Vector3 direction, Vector3 min, Vector3 max, ref float length, out float start)
    {
        start = 0f;
        for (var i = 0; i < 3; i++)
        {
            var o = origin[i];
            var d = direction[i];
            if (MathF.Abs(d) < 1e-9f)
            {
                if (o < min[i] || o > max[i]) return false;
                continue;
            }
            var t1 = (min[i] - o) / d;
            var t2 = (max[i] - o) / d;
            if (t1 > t2) (t1, t2) = (t2, t1);
            start = MathF.Max(start, t1);
            length = MathF.Min(length, t2);
        }
        return start <= length;
    }
}
