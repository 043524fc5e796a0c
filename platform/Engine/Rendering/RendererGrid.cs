using System.Numerics;

namespace Orvo.Engine;

/// <summary>
/// Shapes by where their world bounds lie, in coarse cells: a cell the view misses is passed over whole, so what
/// lies out of sight costs nothing per shape. Shapes larger than a cell are looked at one by one.
/// </summary>
internal sealed class RendererGrid
{
    private const float CellSize = 16f;

    internal sealed class Cell(Vector3 center)
    {
        public readonly List<MeshRenderer> Members = new();
        public readonly Vector3 Center = center;
        // Half the cell plus how far any member ever reached past it.
        public Vector3 Extents = new(CellSize / 2f);
    }

    private readonly Dictionary<(int, int, int), Cell> _byKey = new();
    private readonly List<Cell> _cells = new();
    private readonly List<MeshRenderer> _large = new();
    // The cells the last view met; a view like the last over cells of the same size meets the same ones.
    private readonly List<Cell> _cellsInView = new();
    private ViewVolume _lastView;
    private bool _cellsChanged = true;

    /// <summary>Places the renderer by its kept world bounds (taken out of its old place first).</summary>
    public void Place(MeshRenderer renderer)
    {
        Remove(renderer);
        var center = renderer.WorldCenter;
        var extents = renderer.WorldExtents;
        if (!(extents.X <= CellSize && extents.Y <= CellSize && extents.Z <= CellSize) || !IsFinite(center))
        {
            _large.Add(renderer);
            renderer.InLargeList = true;
            return;
        }
        var key = (Index(center.X), Index(center.Y), Index(center.Z));
        if (!_byKey.TryGetValue(key, out var cell))
        {
            cell = new Cell((new Vector3(key.Item1, key.Item2, key.Item3) + new Vector3(0.5f)) * CellSize);
            _byKey[key] = cell;
            _cells.Add(cell);
            _cellsChanged = true;
        }
        cell.Members.Add(renderer);
        var reach = new Vector3(CellSize / 2f) + extents;
        if (reach.X > cell.Extents.X || reach.Y > cell.Extents.Y || reach.Z > cell.Extents.Z)
        {
            cell.Extents = Vector3.Max(cell.Extents, reach);
            _cellsChanged = true;
        }
        renderer.GridCell = cell;
    }

    public void Remove(MeshRenderer renderer)
    {
        renderer.GridCell?.Members.Remove(renderer);
        renderer.GridCell = null;
        if (renderer.InLargeList) _large.Remove(renderer);
        renderer.InLargeList = false;
    }

    /// <summary>Adds to <paramref name="visible"/> every shape the view may show.</summary>
    public void Collect(in ViewVolume view, List<MeshRenderer> visible)
    {
        if (_cellsChanged || !view.Equals(_lastView))
        {
            _cellsInView.Clear();
            foreach (var cell in _cells) if (view.MayShow(cell.Center, cell.Extents)) _cellsInView.Add(cell);
            _lastView = view;
            _cellsChanged = false;
        }
        foreach (var cell in _cellsInView)
            foreach (var r in cell.Members) if (view.MayShow(r.WorldCenter, r.WorldExtents)) visible.Add(r);
        foreach (var r in _large) if (view.MayShow(r.WorldCenter, r.WorldExtents)) visible.Add(r);
    }

    private static bool IsFinite(Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);

    private static int Index(float coordinate) => (int)Math.Clamp(MathF.Floor(coordinate / CellSize), -(1 << 24), 1 << 24);
}
