using System.Numerics;

namespace Orvo.Engine;

/// <summary>
/// The broad phase for colliders without a body: each sits in the one cell holding its box centre, so finding what
/// may touch a box costs a few cell look-ups however many colliders there are. Boxes larger than a cell are kept
/// aside and always offered. A query gives a superset; the caller's exact test decides.
/// </summary>
internal sealed partial class StaticColliderGrid
{
    private const float CellSize = 4f;
    private const float LargeExtent = CellSize;
    private const int CoordinateLimit = 1 << 20;
    // Enough beyond the contact pass's 0.05 gap that rounding in the bounds never hides a pair.
    private const float QueryMargin = 0.1f;

    private readonly Dictionary<long, List<Collider>> _cells = new();
    private readonly List<Collider> _large = new();
    // How far any box in a cell reaches past its centre: a query reaches this much further.
    private float _reach;
    private Vector3 _min = new(float.PositiveInfinity), _max = new(float.NegativeInfinity);
    private int _stamp;

    /// <summary>Counts placements and removals: queries give what they gave before while it stays the same.</summary>
    public int Changes { get; private set; }

    /// <summary>Places the collider by its step box (taken out of its old place first).</summary>
    public void Place(Collider collider)
    {
        Remove(collider);
        Changes++;
        var center = collider.StepBox.Center;
        var extents = collider.StepBounds;
        if (!(extents.X <= LargeExtent && extents.Y <= LargeExtent && extents.Z <= LargeExtent) || !IsFinite(center))
        {
            _large.Add(collider);
            collider.GridPlace = GridPlace.Large;
            return;
        }
        var key = Key(Cell(center.X), Cell(center.Y), Cell(center.Z));
        if (!_cells.TryGetValue(key, out var cell)) _cells[key] = cell = new List<Collider>();
        cell.Add(collider);
        collider.GridPlace = GridPlace.Cell;
        collider.GridKey = key;
        _reach = MathF.Max(_reach, MathF.Max(extents.X, MathF.Max(extents.Y, extents.Z)));
        _min = Vector3.Min(_min, center);
        _max = Vector3.Max(_max, center);
    }

    public void Remove(Collider collider)
    {
        if (collider.GridPlace != GridPlace.None) Changes++;
        switch (collider.GridPlace)
        {
            case GridPlace.Large: _large.Remove(collider); break;
            case GridPlace.Cell: _cells[collider.GridKey].Remove(collider); break;
        }
        collider.GridPlace = GridPlace.None;
    }

    /// <summary>Adds to <paramref name="found"/> every collider whose bounds may come within the margin of the box.</summary>
    public void Near(Vector3 center, Vector3 extents, List<Collider> found)
    {
        found.AddRange(_large);
        var stamp = ++_stamp;
        AddCells(center - extents, center + extents, stamp, found);
    }

    private void AddCells(Vector3 min, Vector3 max, int stamp, List<Collider> found)
    {
        var reach = new Vector3(_reach + QueryMargin);
        min = Vector3.Max(min - reach, _min);
        max = Vector3.Min(max + reach, _max);
        if (!(min.X <= max.X && min.Y <= max.Y && min.Z <= max.Z)) return;
        int x0 = Cell(min.X), x1 = Cell(max.X), y0 = Cell(min.Y), y1 = Cell(max.Y), z0 = Cell(min.Z), z1 = Cell(max.Z);
        if ((long)(x1 - x0 + 1) * (y1 - y0 + 1) * (z1 - z0 + 1) > _cells.Count)
        {
            // A box wider than the occupied cells: walking the occupied ones is cheaper.
            foreach (var cell in _cells.Values) AddUnseen(cell, stamp, found);
            return;
        }
        for (var x = x0; x <= x1; x++)
            for (var y = y0; y <= y1; y++)
                for (var z = z0; z <= z1; z++)
                {
                    if (_cells.TryGetValue(Key(x, y, z), out var cell)) AddUnseen(cell, stamp, found);
                }
    }

    private static void AddUnseen(List<Collider> cell, int stamp, List<Collider> found)
    {
        foreach (var c in cell)
        {
            if (c.GridStamp == stamp) continue;
            c.GridStamp = stamp;
            found.Add(c);
        }
    }

    private static bool IsFinite(Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);

    private static int Cell(float coordinate) => (int)Math.Clamp(MathF.Floor(coordinate / CellSize), -CoordinateLimit, CoordinateLimit - 1);

    private static long Key(int x, int y, int z) =>
        ((long)(x + CoordinateLimit) << 42) | ((long)(y + CoordinateLimit) << 21) | (long)(z + CoordinateLimit);
}
