/*
 * Does colour arithmetic on immutable values, treating opacity like the other three channels and
 * leaving results unclamped, so sums, scalings and unclamped interpolation can leave [0, 1], while
 * hex parsing yields only channels within it.
 */
namespace Orvo.Engine;

/// <summary>A colour of four floats: red, green, blue and opacity, each nominally in [0, 1].</summary>
public readonly record struct Color(float R, float G, float B, float A = 1f)
{
    public static readonly Color White = new(1, 1, 1, 1);
    public static readonly Color Black = new(0, 0, 0, 1);
    /// <summary>
    /// Transparent black, so interpolating from it to White passes through half-opaque grey (0.5,
    /// 0.5, 0.5, 0.5); White.WithAlpha(0) as the start keeps the hue.
    /// </summary>
    public static readonly Color Clear = new(0, 0, 0, 0);
    public static readonly Color Red = new(1, 0, 0, 1);
    public static readonly Color Green = new(0, 1, 0, 1);
    public static readonly Color Blue = new(0, 0, 1, 1);
    public static readonly Color Yellow = new(1, 0.92f, 0.016f, 1);
    public static readonly Color Gray = new(0.5f, 0.5f, 0.5f, 1);

    /// <summary>The same colour with another opacity.</summary>
    public Color WithAlpha(float a) => new(R, G, B, a);

    /// <summary>Component-wise interpolation, t clamped to [0, 1].</summary>
    public static Color Lerp(Color a, Color b, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        return LerpUnclamped(a, b, t);
    }

    /// <summary>Component-wise interpolation without clamping t.</summary>
    public static Color LerpUnclamped(Color a, Color b, float t) =>
        new(a.R + (b.R - a.R) * t, a.G + (b.G - a.G) * t, a.B + (b.B - a.B) * t, a.A + (b.A - a.A) * t);

    public static Color operator *(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);
    /// <summary>
    /// Scales opacity too: White * 0.5f is half transparent, not just darker.
    /// </summary>
    public static Color operator *(Color a, float k) => new(a.R * k, a.G * k, a.B * k, a.A * k);
    public static Color operator +(Color a, Color b) => new(a.R + b.R, a.G + b.G, a.B + b.B, a.A + b.A);

    /// <summary>Parses "#RRGGBB" or "#RRGGBBAA".</summary>
    public static Color FromHex(string hex)
    {
        // Strips every leading '#' and accepts none, so "FF0000" parses as well.
        var s = hex.TrimStart('#');
        if (s.Length != 6 && s.Length != 8) throw new FormatException($"Colour '{hex}' is not #RRGGBB or #RRGGBBAA.");
        // Two hex digits give 0 to 255, scaled so FF is exactly 1 and 80 is 128/255, about 0.502;
        // a pair like "GG" throws FormatException.
        float Part(int i) => Convert.ToInt32(s.Substring(i, 2), 16) / 255f;
        return new Color(Part(0), Part(2), Part(4), s.Length == 8 ? Part(6) : 1f);
    }
}
