using System.Numerics;

namespace Orvo.Engine;

/// <summary>A font file (.ttf, .otf) kept as bytes for the desktop to rasterise; measures text approximately headless.</summary>
public class Font : Asset
{
    /// <summary>Average advance of a character as a fraction of the font size, used where no rasteriser runs.</summary>
    public const float AverageAdvance = 0.5f;

    /// <summary>Distance between baselines as a fraction of the font size.</summary>
    public const float LineSpacing = 1.2f;

    /// <summary>The font file's path, if it came from one.</summary>
    public string? FilePath { get; private set; }

    /// <summary>The font file's bytes; empty when the file could not be read.</summary>
    public byte[] Bytes { get; private set; } = Array.Empty<byte>();

    /// <summary>Reads a font file; an unreadable file or one that is not a usable font gives a font without bytes (the desktop's default face) and a warning.</summary>
    public static Font Load(string path)
    {
        var font = new Font { FilePath = path, Name = Path.GetFileNameWithoutExtension(path) };
        byte[] bytes;
        try { bytes = RegularFile.ReadAllBytes(path, ContentLimits.MaxFontBytes); }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Font file '{path}' could not be read ({ex.Message}); text in it uses the default face.");
            return font;
        }
        if (FontFileCheck.Problem(bytes) is { } problem)
            Log.Warning($"Font file '{path}' is not a usable font ({problem}); text in it uses the default face.");
        else font.Bytes = bytes;
        return font;
    }

    /// <summary>Makes a font from bytes in memory.</summary>
    public static Font FromBytes(byte[] bytes, string name = "font") => new() { Bytes = bytes, Name = name };

    /// <summary>Approximate size of one line of text at the given font size.</summary>
    public static Vector2 MeasureLine(ReadOnlySpan<char> text, float fontSize) =>
        new(text.Length * fontSize * AverageAdvance, fontSize * LineSpacing);
}
