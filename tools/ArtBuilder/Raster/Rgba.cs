namespace Velmora.Tools.ArtBuilder.Raster;

/// <summary>A straight (not premultiplied) colour with channels in 0..1.</summary>
public readonly record struct Rgba(double R, double G, double B, double A)
{
    public Rgba WithAlpha(double alpha) => this with { A = alpha };
}
