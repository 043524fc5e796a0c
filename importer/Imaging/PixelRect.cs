namespace ORVO.Velmora.Importer.Imaging;

/// <summary>A rectangle of whole pixels.</summary>
public readonly record struct PixelRect(int X, int Y, int Width, int Height)
{
    public int Right => X + Width;
    public int Bottom => Y + Height;

    public PixelRect Union(PixelRect other) => FromEdges(Math.Min(X, other.X), Math.Min(Y, other.Y),
        Math.Max(Right, other.Right), Math.Max(Bottom, other.Bottom));

    /// <summary>This rectangle grown by <paramref name="margin"/> on every side, kept inside <paramref name="width"/> x <paramref name="height"/>.</summary>
    public PixelRect Grown(int margin, int width, int height) => FromEdges(Math.Max(0, X - margin), Math.Max(0, Y - margin),
        Math.Min(width, Right + margin), Math.Min(height, Bottom + margin));

    public static PixelRect FromEdges(int left, int top, int right, int bottom) => new(left, top, right - left, bottom - top);
}
