namespace Velmora.Tools.ArtBuilder.Raster;

/// <summary>How much of each pixel of a rectangle of the canvas a shape covers (0..1).</summary>
public sealed record Coverage(int X, int Y, int Width, int Height, float[] Values);
