namespace Orvo.Engine;

/// <summary>Which channels a texture carries; pixels are always kept as RGBA8 in memory.</summary>
public enum TextureFormat
{
    /// <summary>Red, green, blue and opacity.</summary>
    Rgba32,
    /// <summary>Red, green and blue; opacity reads as 1 and is left out of encoded files.</summary>
    Rgb24,
}
