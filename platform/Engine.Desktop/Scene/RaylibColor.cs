/*
 * Clamps each float channel to 0..1 before rounding it to a byte, so 0.5 becomes 128 and 1.7
 * becomes 255.
 */
namespace Orvo.Engine.Desktop;

/// <summary>Engine colours (floats) as raylib colours (bytes).</summary>
internal static class RaylibColor
{
    public static Raylib_cs.Color From(Color c) => new(Byte(c.R), Byte(c.G), Byte(c.B), Byte(c.A));

    public static Raylib_cs.Color From(Color c, float alpha) => new(Byte(c.R), Byte(c.G), Byte(c.B), Byte(c.A * alpha));

    private static byte Byte(float v) => (byte)MathF.Round(Math.Clamp(v, 0f, 1f) * 255f);
}
