using System.Text.RegularExpressions;
using Velmora.Tools.ArtBuilder.Raster;
using Velmora.Tools.ArtBuilder.Svg;

namespace Velmora.Tools.ArtBuilder;

/// <summary>
/// Turns a level picture (viewBox 0 0 1000 1000, one top-level group per piece) into the piece images,
/// the board's faint silhouette, the full-colour preview and pieces.json.
/// </summary>
public static partial class LevelArtBuilder
{
    public const int Margin = 4;
    public const int MinPieces = 3;
    public const int MaxPieces = 10;
    public const double SilhouetteOpacity = 0.25;

    /// <summary>The least size across (larger side, in pixels) that keeps a piece recognisable on a phone.</summary>
    public const int MinPieceSize = 125;

    [GeneratedRegex("^[a-z0-9][a-z0-9_-]*$")]
    private static partial Regex PieceName();

    /// <summary>
    /// Builds <paramref name="svgPath"/> into <paramref name="outputFolder"/>, replacing what an earlier build left there;
    /// a picture with a fault leaves the folder as it was.
    /// </summary>
    public static PiecesManifest Build(string svgPath, string outputFolder)
    {
        var picture = SvgReader.Parse(File.ReadAllText(svgPath), svgPath);
        Validate(picture, svgPath);
        var images = new List<(string File, RgbaImage Image)>();
        var whole = new Canvas(picture.PixelWidth, picture.PixelHeight);
        var pieces = new List<PieceBounds>();
        foreach (var layer in picture.Layers)
        {
            var canvas = PictureRenderer.RenderLayer(picture, layer);
            whole.DrawOver(canvas);
            var bounds = VisibleBounds(canvas) ?? throw new SvgFormatException($"{svgPath}: piece \"{layer.Id}\" draws nothing");
            if (Math.Max(bounds.Width, bounds.Height) < MinPieceSize)
                throw new SvgFormatException($"{svgPath}: piece \"{layer.Id}\" is only {bounds.Width}x{bounds.Height} px; make it at least {MinPieceSize} px across");
            var crop = bounds.Grown(Margin, canvas.Width, canvas.Height);
            images.Add((layer.Id + ".png", canvas.ToImage(crop)));
            pieces.Add(new PieceBounds(layer.Id!, crop.X, crop.Y, crop.Width, crop.Height));
        }
        images.Add(("preview.png", whole.ToImage()));
        images.Add(("silhouette.png", whole.Faint(SilhouetteOpacity).ToImage()));
        ClearOldOutput(outputFolder);
        foreach (var (file, image) in images) image.SavePng(Path.Combine(outputFolder, file));
        var manifest = new PiecesManifest(picture.PixelWidth, picture.PixelHeight, pieces);
        File.WriteAllText(Path.Combine(outputFolder, "pieces.json"), manifest.ToJson());
        return manifest;
    }

    // Pixels whose coverage rounds to nothing are not part of the piece, so look inside the painted area.
    private static PixelRect? VisibleBounds(Canvas canvas)
    {
        if (canvas.PaintedArea is not { } painted) return null;
        if (canvas.ToImage(painted).VisibleBounds() is not { } inside) return null;
        return inside with { X = painted.X + inside.X, Y = painted.Y + inside.Y };
    }

    private static void Validate(SvgPicture picture, string svgPath)
    {
        if (picture.ViewX != 0 || picture.ViewY != 0 || picture.ViewWidth != 1000 || picture.ViewHeight != 1000
            || picture.PixelWidth != 1000)
            throw new SvgFormatException($"{svgPath}: a level picture must have viewBox=\"0 0 1000 1000\" and no other size");
        var names = new HashSet<string>();
        foreach (var layer in picture.Layers)
        {
            if (layer.ElementName != "g" || layer.Id is null)
                throw new SvgFormatException($"{svgPath}: every top-level element must be a <g id=\"...\"> piece, found <{layer.ElementName}>");
            if (!PieceName().IsMatch(layer.Id) || layer.Id is "preview" or "silhouette" or "pieces")
                throw new SvgFormatException($"{svgPath}: \"{layer.Id}\" cannot name a piece (lower-case letters, digits, - and _; not preview, silhouette or pieces)");
            if (!names.Add(layer.Id)) throw new SvgFormatException($"{svgPath}: two pieces are called \"{layer.Id}\"");
        }
        if (names.Count is < MinPieces or > MaxPieces)
            throw new SvgFormatException($"{svgPath}: {names.Count} pieces; a level has {MinPieces} to {MaxPieces}");
    }

    private static void ClearOldOutput(string folder)
    {
        if (!Directory.Exists(folder)) return;
        foreach (var file in Directory.GetFiles(folder, "*.png")) File.Delete(file);
        File.Delete(Path.Combine(folder, "pieces.json"));
    }
}
