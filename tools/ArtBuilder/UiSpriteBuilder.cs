using Velmora.Tools.ArtBuilder.Raster;
using Velmora.Tools.ArtBuilder.Svg;

namespace Velmora.Tools.ArtBuilder;

/// <summary>Renders a UI sprite: the whole SVG at its width/height (or viewBox size) on a transparent background.</summary>
public static class UiSpriteBuilder
{
    public static void Build(string svgPath, string pngPath)
    {
        var picture = SvgReader.Parse(File.ReadAllText(svgPath), svgPath);
        PictureRenderer.RenderAll(picture).ToImage().SavePng(pngPath);
    }
}
