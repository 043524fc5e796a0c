/*
 * Decodes source bytes as a bitmap first and tries SVG only when that yields nothing. Bitmaps, and
 * drawings whose groups cannot be kept, are trimmed to their visible part, fitted to the working
 * size and divided by a piece map. Each piece then becomes a rectangular crop with its neighbours'
 * pixels made transparent. Groups that can be kept skip the trimming and the map.
 */
using ORVO.Velmora.Importer.Cutting;
using ORVO.Velmora.Importer.Imaging;

namespace ORVO.Velmora.Importer;

/// <summary>Turns a source file's bytes into a cut picture: an SVG with 3 to 10 top-level groups keeps them as pieces, anything else is cut.</summary>
public static class PictureCutting
{
    /// <summary>Crop margin around each piece's image, in pixels, so filtered edges keep their colour.</summary>
    public const int Margin = 4;

    public static CutPicture Cut(byte[] bytes, int pieces, string source)
    {
        if (BitmapDecoder.Decode(bytes, source) is { } bitmap) return CutBitmap(Visible(bitmap, source), pieces, bytes);
        if (!LooksLikeSvg(bytes))
            throw new ImportException($"{source}: this is not a picture that can be imported (PNG, JPEG, BMP, GIF or SVG).");
        var drawing = SvgDrawing.Parse(System.Text.Encoding.UTF8.GetString(bytes), source);
        // The longer side becomes WorkingSize: a 200 by 100 drawing renders at WorkingSize by half
        // of it. A very thin drawing could round to zero, hence the minimum of 1.
        var scale = PictureLimits.WorkingSize / Math.Max(drawing.Width, drawing.Height);
        int width = Math.Max(1, (int)Math.Round(drawing.Width * scale)), height = Math.Max(1, (int)Math.Round(drawing.Height * scale));
        SizeCheck.Check(width, height, source);
        var whole = drawing.Render(width, height);
        return SvgGroupPieces.TryKeep(drawing, whole) ?? CutBitmap(Visible(whole, source), pieces, bytes);
    }

    private static CutPicture CutBitmap(RgbaImage image, int pieces, byte[] bytes)
    {
        var fitted = image.FittedWithin(PictureLimits.WorkingSize);
        // The seed comes from the file's bytes, not its name, so a renamed copy gets the same
        // seed.
        var map = PieceCutter.Cut(fitted, pieces, SplitMix.SeedOf(bytes));
        var images = new List<(PixelRect, RgbaImage)>();
        for (int piece = 0; piece < map.Count; piece++)
        {
            var place = map.Bounds[piece].Grown(Margin, fitted.Width, fitted.Height);
            images.Add((place, PieceImage(fitted, map, piece, place)));
        }
        return new CutPicture(fitted, images);
    }

    private static RgbaImage PieceImage(RgbaImage image, PieceMap map, int piece, PixelRect place)
    {
        // Only alpha is cleared, leaving colour under the margin for filtering. Pixels take four
        // bytes with alpha last: in a crop 10 wide, x 2, y 1 is byte (10 + 2) * 4 + 3 = 51.
        var crop = image.Crop(place);
        for (int y = 0; y < place.Height; y++)
        for (int x = 0; x < place.Width; x++)
            if (map[place.X + x, place.Y + y] != piece) crop.Pixels[(y * place.Width + x) * 4 + 3] = 0;
        return crop;
    }

    // Transparent margins are no part of the picture: it is cut to what shows, which must still be big enough.
    private static RgbaImage Visible(RgbaImage image, string source)
    {
        var bounds = image.VisibleBounds() ?? throw new ImportException($"{source}: the picture is completely transparent.");
        if (Math.Min(bounds.Width, bounds.Height) < PictureLimits.MinShortSide)
            throw new ImportException($"{source}: the visible part of the picture is {bounds.Width}x{bounds.Height} pixels; its shorter side needs at least {PictureLimits.MinShortSide}.");
        return bounds.Width == image.Width && bounds.Height == image.Height ? image : image.Crop(bounds);
    }

    /// <summary>
    /// Looks at the first 4096 bytes only. The byte order mark survives decoding, so it is trimmed
    /// with the whitespace; an XML declaration may precede the svg tag.
    /// </summary>
    private static bool LooksLikeSvg(byte[] bytes)
    {
        var head = System.Text.Encoding.UTF8.GetString(bytes, 0, Math.Min(bytes.Length, 4096));
        return head.TrimStart('\uFEFF', ' ', '\t', '\r', '\n').StartsWith('<') && head.Contains("<svg", StringComparison.Ordinal);
    }
}
