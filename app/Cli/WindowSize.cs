namespace Velmora.App;

/// <summary>A window size in pixels, written WIDTHxHEIGHT on the command line.</summary>
public readonly record struct WindowSize(int Width, int Height)
{
    public static readonly WindowSize Default = new(540, 960);

    /// <summary>Parses "540x960"; false for anything else or sizes outside 64..16384.</summary>
    public static bool TryParse(string text, out WindowSize size)
    {
        size = default;
        var parts = text.Trim().ToLowerInvariant().Split('x');
        if (parts.Length != 2 || !int.TryParse(parts[0], out var w) || !int.TryParse(parts[1], out var h)) return false;
        if (w < 64 || h < 64 || w > 16384 || h > 16384) return false;
        size = new WindowSize(w, h);
        return true;
    }

    public override string ToString() => $"{Width}x{Height}";
}
