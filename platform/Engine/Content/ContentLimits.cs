namespace Orvo.Engine;

/// <summary>
/// How much of anything the content folder may hold, set far above what real content needs (the largest JSON file is
/// under 20 KB, the largest image 1000x1000, the longest sound about 1 MB), so that a damaged or hostile file is refused
/// as a content error before it can exhaust memory or the stack.
/// </summary>
public static class ContentLimits
{
    /// <summary>Largest scene, template, asset or build list file.</summary>
    public const long MaxJsonBytes = 4 << 20;

    /// <summary>Longest text value in a JSON content file, in characters.</summary>
    public const int MaxTextLength = 64 << 10;

    /// <summary>How deep templates and assets may be read inside one another, and how deep objects may be parented.</summary>
    public const int MaxNesting = 200;

    /// <summary>Largest magnitude of a scale component.</summary>
    public const float MaxScale = 10_000f;

    /// <summary>Largest image file.</summary>
    public const long MaxImageBytes = 64 << 20;

    /// <summary>Widest and tallest image, in pixels.</summary>
    public const int MaxImageSide = 8192;

    /// <summary>Most pixels of one image (64 MB once decoded to RGBA).</summary>
    public const long MaxImagePixels = 4096L * 4096;

    /// <summary>Largest sound file.</summary>
    public const long MaxSoundBytes = 64 << 20;

    /// <summary>Largest font file.</summary>
    public const long MaxFontBytes = 16 << 20;
}
