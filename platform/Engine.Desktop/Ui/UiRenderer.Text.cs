using System.Numerics;
using Raylib_cs;

namespace Orvo.Engine.Desktop;

internal sealed partial class UiRenderer
{
    private readonly TextLayoutCache _layouts = new(texts);

    /// <summary>Draws a label: its lines aligned in the rectangle, wrapped when asked, turned with the element.</summary>
    private void DrawText(in UiDrawItem item, UiQuad quad)
    {
        if (string.IsNullOrEmpty(item.Text) || item.LocalRect.Width <= 0) return;
        var scale = quad.Width / item.LocalRect.Width;
        var size = item.FontSize * scale;
        if (size < 1) return;
        var font = fonts.Get(item.Font, item.Text);
        var lineHeight = size * Font.LineSpacing;
        // Laid out in the element's own units, so a pulsing or growing label keeps its lines and is only scaled.
        var layout = _layouts.Get(item.Source, item.Text, item.LocalRect.Width, item.FontSize, item.Wrap, font);
        var lines = layout.Lines;
        var column = (int)item.Alignment % 3;
        var row = (int)item.Alignment / 3;
        var block = lines.Count * lineHeight;
        // Distance from the rectangle's top to the first line's top, in window pixels.
        var top = row switch { 0 => 0f, 1 => (quad.Height - block) / 2, _ => quad.Height - block };
        var angle = quad.Angle;
        var origin = quad.At(0, 1);
        var across = quad.Width > 0 ? (quad.BottomRight - quad.BottomLeft) / quad.Width : Vector2.UnitX;
        var down = new Vector2(-across.Y, across.X);
        for (var i = 0; i < lines.Count; i++)
        {
            var line = lines[i].Of(layout.Text);
            var width = layout.Widths[i] * scale;
            var left = column switch { 0 => 0f, 1 => (quad.Width - width) / 2, _ => quad.Width - width };
            var at = origin + across * left + down * (top + i * lineHeight + (lineHeight - size) / 2);
            if (item.HasOutline)
            {
                var outline = RaylibColor.From(item.OutlineColor);
                foreach (var d in OutlineDirections)
                {
                    var offset = across * d.X * item.OutlineDistance.X - down * d.Y * item.OutlineDistance.Y;
                    texts.Draw(font, line, at + offset, angle, size, outline);
                }
            }
            texts.Draw(font, line, at, angle, size, RaylibColor.From(item.Color));
        }
    }
}
