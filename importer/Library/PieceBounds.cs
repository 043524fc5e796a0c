namespace ORVO.Velmora.Importer.Library;

/// <summary>Where a piece's cropped image sits in the whole picture, in picture pixels (x, y = top-left).</summary>
public sealed record PieceBounds(string Name, int X, int Y, int W, int H);
