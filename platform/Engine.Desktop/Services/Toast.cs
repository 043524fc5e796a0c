/*
 * Keeps the latest message and the time it was shown. Draw works out the age from Raylib's clock
 * each frame, so nothing has to be ticked or closed, and a new Show replaces the text and restarts
 * the time.
 */
using System.Numerics;
using Raylib_cs;
using RColor = Raylib_cs.Color;

namespace Orvo.Engine.Desktop;

/// <summary>A short message at the bottom of the window that fades after a few seconds (drawn on the window only, never captured).</summary>
internal sealed class Toast(FontCache fonts)
{
    private const float ShownSeconds = 3.5f, FadeSeconds = 0.5f, TextSize = 20, Padding = 14;
    private string _text = "";
    /// <summary>
    /// Makes the age infinite, so Draw returns early until the first Show.
    /// </summary>
    private double _shownAt = double.NegativeInfinity;

    /// <summary>The message shown last (empty before any).</summary>
    public string Text => _text;

    public void Show(string text)
    {
        _text = text;
        _shownAt = Raylib.GetTime();
    }

    public void Draw(int screenWidth, int screenHeight)
    {
        var age = Raylib.GetTime() - _shownAt;
        if (age > ShownSeconds) return;
        // Opaque until the last half second: age 3 gives 1, 3.25 gives 0.5, 3.5 gives 0.
        var alpha = (float)Math.Clamp((ShownSeconds - age) / FadeSeconds, 0, 1);
        // Leaves one Padding inside the box and at least one outside it on each side.
        var lines = TextWrap.Lines(_text, screenWidth - 4 * Padding, s => Raylib.MeasureTextEx(fonts.Default, s, TextSize, 1).X);
        // TextWrap gives at least one line even for an empty text, so Max has a value.
        var width = lines.Max(l => Raylib.MeasureTextEx(fonts.Default, l, TextSize, 1).X) + 2 * Padding;
        var height = lines.Count * (TextSize + 4) + 2 * Padding;
        var box = new Rectangle((screenWidth - width) / 2, screenHeight - height - 3 * Padding, width, height);
        Raylib.DrawRectangleRounded(box, 0.3f, 8, new RColor(20, 28, 44, (int)(225 * alpha)));
        var y = box.Y + Padding;
        foreach (var line in lines)
        {
            Raylib.DrawTextEx(fonts.Default, line, new Vector2(box.X + Padding, y), TextSize, 1, new RColor(255, 255, 255, (int)(255 * alpha)));
            y += TextSize + 4;
        }
    }
}
