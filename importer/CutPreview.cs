using ORVO.Velmora.Importer.Imaging;

namespace ORVO.Velmora.Importer;

/// <summary>The whole picture with the edge of every piece drawn in a dark line, so the player sees the cut before importing.</summary>
public static class CutPreview
{
    private static readonly byte[] Line = [40, 30, 20, 255];

    public static RgbaImage Draw(CutPicture cut)
    {
        var pixels = (byte[])cut.Whole.Pixels.Clone();
        int width = cut.Whole.Width;
        foreach (var (place, image) in cut.Pieces)
            for (int y = 0; y < image.Height; y++)
            for (int x = 0; x < image.Width; x++)
                if (IsEdge(image, x, y)) Line.CopyTo(pixels, ((place.Y + y) * width + place.X + x) * 4);
        return cut.Whole with { Pixels = pixels };
    }

    // A visible pixel with a see-through (or missing) neighbour: the piece's outline, one pixel wide.
    private static bool IsEdge(RgbaImage image, int x, int y)
    {
        if (Alpha(image, x, y) == 0) return false;
        return Alpha(image, x - 1, y) == 0 || Alpha(image, x + 1, y) == 0 || Alpha(image, x, y - 1) == 0 || Alpha(image, x, y + 1) == 0;
    }

    private static int Alpha(RgbaImage image, int x, int y) =>
        x < 0 || y < 0 || x >= image.Width || y >= image.Height ? 0 : image.Pixels[(y * image.Width + x) * 4 + 3];
}
