namespace ORVO.Velmora.Importer.Cutting;

/// <summary>One rectangle of the cut's brick layout, before tabs are added (edges in pixels, right and bottom exclusive).</summary>
internal readonly record struct Cell(int Left, int Top, int Right, int Bottom)
{
    public int Width => Right - Left;
    public int Height => Bottom - Top;
}
