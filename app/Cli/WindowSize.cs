namespace Velmora.App;

/// <summary>A window size in pixels, written WIDTHxHEIGHT on the command line.</summary>
public readonly record struct WindowSize(int Width, int Height)
{
    public static readonly WindowSize Default = new(540, 960);

    /// <summary>The smallest side.</summary>
    public const int MinSide = 64;
    /// <summary>The largest side and the most pixels in all (an 8K screen, either way round): far larger would only take gigabytes.</summary>
    public const int MaxSide = 7680, MaxPixels = 7680 * 4320;

    /// <summary>Parses "540x960"; false for anything else, a side outside 64..7680 or more than 7680x4320 pixels in all.</summary>
    public static bool TryParse(string text, out WindowSize size)
    {
        size = default;
        var parts = text.Trim().ToLowerInvariant().Split('x');
        if (parts.Length != 2 || !int.TryParse(parts[0], out var w) || !int.TryParse(parts[1], out var h)) return false;
        if (w < MinSide || h < MinSide || w > MaxSide || h > MaxSide || (long)w * h > MaxPixels) return false;
        size = new WindowSize(w, h);
        return true;
    }

    public override string ToString() => $"{Width}x{Height}";
}
