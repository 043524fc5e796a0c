using ORVO.Velmora.Importer.Imaging;

namespace ORVO.Velmora.Importer;

/// <summary>A picture at its working size and its pieces, each an image and where it sits in the picture.</summary>
public sealed record CutPicture(RgbaImage Whole, IReadOnlyList<(PixelRect Place, RgbaImage Image)> Pieces);
