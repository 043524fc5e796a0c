using ORVO.Velmora.Importer.Imaging;

namespace Velmora.Tools.ArtBuilder;

/// <summary>Renders a UI sprite: the whole SVG at its width/height (or viewBox size) on a transparent background.</summary>
public static class UiSpriteBuilder
{
    public static void Build(string svgPath, string pngPath)
    {
        var drawing = SvgDrawing.Parse(File.ReadAllText(svgPath), svgPath);
        PngFile.Save(drawing.Render((int)Math.Round(drawing.Width), (int)Math.Round(drawing.Height)), pngPath);
    }
}
