using ORVO.Velmora.Importer.Imaging;

namespace ORVO.Velmora.Importer.Cutting;

/// <summary>Which piece each pixel of a picture belongs to: 0 to <see cref="Count"/> - 1, or -1 where the picture is transparent.</summary>
public sealed class PieceMap
{
    private readonly int[] _labels;

    internal PieceMap(int width, int height, int[] labels, int count)
    {
        Width = width;
        Height = height;
        _labels = labels;
        Count = count;
        Bounds = FindBounds();
    }

    public int Width { get; }
    public int Height { get; }
    public int Count { get; }

    /// <summary>The smallest rectangle holding each piece's pixels, by piece.</summary>
    public IReadOnlyList<PixelRect> Bounds { get; }

    public int this[int x, int y] => _labels[y * Width + x];

    private PixelRect[] FindBounds()
    {
        var edges = Enumerable.Repeat((L: int.MaxValue, T: int.MaxValue, R: -1, B: -1), Count).ToArray();
        for (int y = 0; y < Height; y++)
        for (int x = 0; x < Width; x++)
        {
            var label = _labels[y * Width + x];
            if (label < 0) continue;
            var e = edges[label];
            edges[label] = (Math.Min(e.L, x), Math.Min(e.T, y), Math.Max(e.R, x + 1), Math.Max(e.B, y + 1));
        }
        return edges.Select(e => PixelRect.FromEdges(e.L, e.T, e.R, e.B)).ToArray();
    }
}
