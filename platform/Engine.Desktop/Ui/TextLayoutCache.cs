using RFont = Raylib_cs.Font;

namespace Orvo.Engine.Desktop;

/// <summary>
/// The lines of each label and their widths in the label's own units, worked out again only when its text, width,
/// size or face change. The layouts of destroyed labels are taken back for the labels that come next, and a stock is
/// made up front, so labels appearing in play (a panel, a countdown) cost no allocation.
/// </summary>
internal sealed class TextLayoutCache
{
    private const int Stock = 128;
    private readonly Dictionary<Graphic, Layout> _layouts = new(Stock, ReferenceEqualityComparer.Instance);
    private readonly Stack<Layout> _free = new(Enumerable.Range(0, Stock).Select(_ => new Layout()));
    private static readonly Func<ReadOnlySpan<char>, float> NoWidth = static _ => 0f;
    private readonly Utf8Texts _texts;
    // The face and size the wrap measures with, set before each wrap: the measuring delegate is made once.
    private RFont _font;
    private float _size;
    private readonly Func<ReadOnlySpan<char>, float> _measure;

    public TextLayoutCache(Utf8Texts texts)
    {
        _texts = texts;
        _measure = line => _texts.Measure(_font, line, _size).X;
    }

    public sealed class Layout
    {
        public string Text = "";
        public float Width = -1, Size = -1;
        public bool Wrap;
        public uint FontTexture;
        public readonly List<TextLine> Lines = new(16);
        public readonly List<float> Widths = new(16);

        public void Forget()
        {
            Text = "";
            Width = Size = -1;
            Lines.Clear();
            Widths.Clear();
        }
    }

    public Layout Get(Graphic label, string text, float width, float size, bool wrap, RFont font)
    {
        if (!_layouts.TryGetValue(label, out var layout))
            _layouts.Add(label, layout = _free.TryPop(out var spare) ? spare : new Layout());
        if (string.Equals(layout.Text, text, StringComparison.Ordinal) && layout.Width == width && layout.Size == size && layout.Wrap == wrap && layout.FontTexture == font.Texture.Id)
            return layout;
        layout.Text = text;
        layout.Width = width;
        layout.Size = size;
        layout.Wrap = wrap;
        layout.FontTexture = font.Texture.Id;
        layout.Lines.Clear();
        layout.Widths.Clear();
        // A text that is one line as it stands is kept as it is (wrapping would give it back whole), so a label that
        // appears or a counter that changes costs no copy.
        (_font, _size) = (font, size);
        var oneLine = text.AsSpan().IndexOfAny('\r', '\n') < 0;
        if (oneLine && (!wrap || _measure(text) <= width)) layout.Lines.Add(new TextLine(0, text.Length));
        // Not wrapped: only the line breaks end lines, so nothing needs measuring.
        else TextWrap.Lines(text, wrap ? width : float.PositiveInfinity, wrap ? _measure : NoWidth, layout.Lines);
        foreach (var line in layout.Lines) layout.Widths.Add(_measure(line.Of(text)));
        return layout;
    }

    /// <summary>Takes back the layouts of labels destroyed since the last call.</summary>
    public void Sweep()
    {
        foreach (var (label, layout) in _layouts)
        {
            if (!label.IsDestroyed) continue;
            _layouts.Remove(label);
            layout.Forget();
            _free.Push(layout);
        }
    }
}
