using ORVO.Velmora.Importer.Cutting;
using ORVO.Velmora.Importer.Imaging;

namespace ORVO.Velmora.Importer;

/// <summary>An SVG drawn as pieces, one per top-level group, the way the shipped pictures are; null when its groups do not make pieces.</summary>
internal static class SvgGroupPieces
{
    public static CutPicture? TryKeep(SvgDrawing drawing, RgbaImage whole)
    {
        var layers = drawing.Layers;
        if (layers.Count is < PieceCutter.MinPieces or > PieceCutter.MaxPieces || layers.Any(l => l.ElementName != "g")) return null;
        var least = PieceCutter.MinPieceShare * Math.Max(whole.Width, whole.Height);
        var pieces = new List<(PixelRect, RgbaImage)>();
        foreach (var layer in layers)
        {
            var image = drawing.RenderLayer(layer, whole.Width, whole.Height);
            if (image.VisibleBounds() is not { } bounds || Math.Max(bounds.Width, bounds.Height) < least) return null;
            var place = bounds.Grown(PictureCutting.Margin, whole.Width, whole.Height);
            pieces.Add((place, image.Crop(place)));
        }
        return new CutPicture(whole, pieces);
    }
}
