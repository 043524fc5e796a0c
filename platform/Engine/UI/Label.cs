using System.Numerics;

namespace Orvo.Engine;

/// <summary>A UI text: the text, font, size, colour, alignment in its rectangle and wrapping.</summary>
public class Label : Graphic
{
    private string _text = "";

    /// <summary>A label that lets the pointer through unless told otherwise.</summary>
    public Label() => RaycastTarget = false;

    /// <summary>The text shown (never null).</summary>
    [Stored] public string Text { get => _text; set => _text = value ?? ""; }

    /// <summary>The face; without one the label draws as a plain rectangle of its colour.</summary>
    [Stored] public Font? Font { get; set; }

    /// <summary>Height of the text in canvas units.</summary>
    [Stored] public float FontSize { get; set; } = 32f;

    /// <summary>Where the text sits in the rectangle.</summary>
    [Stored] public TextAnchor Alignment { get; set; } = TextAnchor.MiddleCenter;

    /// <summary>When true long lines break at spaces to fit the rectangle's width.</summary>
    [Stored] public bool Wrap { get; set; } = true;

    /// <summary>Approximate size of the text unwrapped: the longest line's width and the height of all lines.</summary>
    public Vector2 PreferredSize
    {
        get
        {
            var width = 0f;
            var lines = 0;
            foreach (var line in _text.AsSpan().EnumerateLines())
            {
                width = MathF.Max(width, Font.MeasureLine(line, FontSize).X);
                lines++;
            }
            return new Vector2(width, MathF.Max(lines, 1) * FontSize * Font.LineSpacing);
        }
    }

    internal override void Describe(ref UiDrawItem item)
    {
        if (Font is null) { WarnMissingContent("font"); return; }
        item.Kind = UiDrawKind.Text;
        item.Text = _text;
        item.Font = Font;
        item.FontSize = FontSize;
        item.Alignment = Alignment;
        item.Wrap = Wrap;
    }
}
