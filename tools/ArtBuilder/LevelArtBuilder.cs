using System.Text.RegularExpressions;
using ORVO.Velmora.Importer.Imaging;
using ORVO.Velmora.Importer.Library;

namespace Velmora.Tools.ArtBuilder;

/// <summary>
/// Turns a level picture (viewBox 0 0 1000 1000, one top-level group per piece) into the piece images,
/// the board's faint silhouette, the full-colour preview and pieces.json.
/// </summary>
public static partial class LevelArtBuilder
{
    /// <summary>Every level picture is drawn at this many pixels a side (its viewBox units).</summary>
    public const int Size = 1000;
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
        var drawing = SvgDrawing.Parse(File.ReadAllText(svgPath), svgPath);
        Validate(drawing, svgPath);
        var images = new List<(string File, RgbaImage Image)>();
        var pieces = new List<PieceBounds>();
        foreach (var layer in drawing.Layers)
        {
            var image = drawing.RenderLayer(layer, Size, Size);
            var bounds = image.VisibleBounds() ?? throw new SvgFormatException($"{svgPath}: piece \"{layer.Id}\" draws nothing");
            if (Math.Max(bounds.Width, bounds.Height) < MinPieceSize)
                throw new SvgFormatException($"{svgPath}: piece \"{layer.Id}\" is only {bounds.Width}x{bounds.Height} px; make it at least {MinPieceSize} px across");
            var crop = bounds.Grown(Margin, Size, Size);
            images.Add((layer.Id + ".png", image.Crop(crop)));
            pieces.Add(new PieceBounds(layer.Id!, crop.X, crop.Y, crop.Width, crop.Height));
        }
        var whole = drawing.Render(Size, Size);
        images.Add(("preview.png", whole));
        images.Add(("silhouette.png", whole.Faint(SilhouetteOpacity)));
        ClearOldOutput(outputFolder);
        foreach (var (file, image) in images) PngFile.Save(image, Path.Combine(outputFolder, file));
        var manifest = new PiecesManifest(Size, Size, pieces);
        File.WriteAllText(Path.Combine(outputFolder, "pieces.json"), manifest.ToJson());
        return manifest;
    }

    private static void Validate(SvgDrawing drawing, string svgPath)
    {
        if (drawing.ViewBox is null || !Regex.IsMatch(drawing.ViewBox.Trim(), @"^0[ ,]+0[ ,]+1000[ ,]+1000$")
            || drawing.Width != Size || drawing.Height != Size)
            throw new SvgFormatException($"{svgPath}: a level picture must have viewBox=\"0 0 1000 1000\" and no other size");
        var names = new HashSet<string>();
        foreach (var layer in drawing.Layers)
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
