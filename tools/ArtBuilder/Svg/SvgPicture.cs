namespace Velmora.Tools.ArtBuilder.Svg;

/// <summary>A parsed picture: its view box origin and size, the pixel size it renders at, and its top-level layers.</summary>
public sealed record SvgPicture(double ViewX, double ViewY, double ViewWidth, double ViewHeight,
    int PixelWidth, int PixelHeight, IReadOnlyList<SvgLayer> Layers)
{
    public double PixelsPerUnit => PixelWidth / ViewWidth;
}
