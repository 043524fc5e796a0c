/*
 * Measures the label before drawing it, so the plate grows with the text, then paints plate and
 * text in that order.
 */
using System.Numerics;
using Raylib_cs;

namespace Orvo.Engine.Desktop;

/// <summary>A small label on a dark plate in the window's top-left corner.</summary>
internal static class WindowBadge
{
    private const float FontSize = 20, Margin = 10, Padding = 8;

    public static void Draw(Raylib_cs.Font font, string text)
    {
        var size = Raylib.MeasureTextEx(font, text, FontSize, 0);
        // Padding is whole at each side but half above and below: text 100 by 20 gets a 116 by 28
        // plate.
        var plate = new Rectangle(Margin, Margin, size.X + 2 * Padding, size.Y + Padding);
        Raylib.DrawRectangleRounded(plate, 0.4f, 6, new Raylib_cs.Color(20, 20, 30, 200));
        Raylib.DrawTextEx(font, text, new Vector2(Margin + Padding, Margin + Padding / 2), FontSize, 0, new Raylib_cs.Color(255, 210, 90, 255));
    }
}
