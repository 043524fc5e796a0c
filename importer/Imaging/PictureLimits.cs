namespace ORVO.Velmora.Importer.Imaging;

/// <summary>What an imported picture may be: big enough to cut, small enough to decode safely.</summary>
public static class PictureLimits
{
    /// <summary>The shorter side, in pixels, below which pieces would be too small to see.</summary>
    public const int MinShortSide = 128;

    /// <summary>The longest side a source may have, in pixels.</summary>
    public const int MaxSide = 8192;

    /// <summary>The most pixels a source may have (a 40-megapixel photo).</summary>
    public const long MaxPixels = 40_000_000;

    /// <summary>The largest source file read, in bytes.</summary>
    public const long MaxFileBytes = 256L * 1024 * 1024;

    /// <summary>Pictures are kept with this longer side (the shipped pictures' size), scaled down when larger.</summary>
    public const int WorkingSize = 1000;
}
