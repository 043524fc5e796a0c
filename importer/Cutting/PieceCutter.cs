using ORVO.Velmora.Importer.Imaging;

namespace ORVO.Velmora.Importer.Cutting;

/// <summary>
/// Cuts a picture into puzzle pieces: a brick layout of cells with a knob on every shared edge, seeded so the same
/// picture and count always give the same pieces. Every visible pixel is in exactly one piece; transparent pixels in
/// none. A piece that transparency leaves empty or smaller than 1/8 of the picture's longer side joins the neighbour
/// it touches most, so the result may have fewer pieces than asked.
/// </summary>
public static class PieceCutter
{
    public const int MinPieces = 3;
    public const int MaxPieces = 10;
    public const int DefaultPieces = 6;

    /// <summary>Each piece's longer side is at least this share of the picture's longer side.</summary>
    public const double MinPieceShare = 1.0 / 8;

    public static PieceMap Cut(RgbaImage image, int pieces, ulong seed)
    {
        if (pieces is < MinPieces or > MaxPieces) throw new ArgumentOutOfRangeException(nameof(pieces), $"{pieces} pieces; {MinPieces} to {MaxPieces} can be cut");
        var random = new SplitMix(seed ^ (ulong)pieces * 0x9E3779B97F4A7C15UL);
        var (cells, rows) = BrickLayout.Make(image.Width, image.Height, pieces, random);
        var labels = new int[image.Width * image.Height];
        foreach (var (cell, index) in cells.Select((c, i) => (c, i)))
            for (int y = cell.Top; y < cell.Bottom; y++)
                Array.Fill(labels, index, y * image.Width + cell.Left, cell.Width);
        foreach (var tab in TabPlanner.Plan(cells, rows, random)) Stamp(labels, image.Width, image.Height, tab);
        for (int i = 0; i < labels.Length; i++)
            if (image.Pixels[i * 4 + 3] == 0) labels[i] = -1;
        return SmallPieceMerger.Merge(labels, image.Width, image.Height, cells.Count, MinPieceShare * Math.Max(image.Width, image.Height));
    }

    private static void Stamp(int[] labels, int width, int height, Tab tab)
    {
        var (left, top, right, bottom) = tab.Box();
        for (int y = Math.Max(0, top); y < Math.Min(height, bottom); y++)
        for (int x = Math.Max(0, left); x < Math.Min(width, right); x++)
            if (tab.Contains(x + 0.5, y + 0.5)) labels[y * width + x] = tab.Owner;
    }
}
