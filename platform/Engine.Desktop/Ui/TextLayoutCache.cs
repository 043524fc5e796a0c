using RFont = Raylib_cs.Font;

namespace Orvo.Engine.Desktop;

/// <summary>
/// The lines of each label and their widths in the label's own units, worked out again only when its text, width,
/// size or face change. The layouts of destroyed labels are taken back for the labels that come next, and a stock is
/// made up front, so labels appearing in play (a panel, a countdown) cost no allocation.
/// </summary>
internal sealed class TextLayoutCache(Utf8Texts texts)
{
    private const int Stock = 128;
    private readonly Dictionary<Graphic, Layout> _layouts = new(Stock, ReferenceEqualityComparer.Instance);
    private readonly Stack<Layout> _free = new(Enumerable.Range(0, Stock).Select(_ => new Layout()));

    public sealed class Layout
    {
        public string Text = "";
        public float Width = -1, Size = -1;
        public bool Wrap;
        public uint FontTexture;
        public readonly List<string> Lines = new(4);
        public readonly List<float> Widths = new(4);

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
        var oneLine = text.AsSpan().IndexOfAny('\r', '\n') < 0;
        if (oneLine && (!wrap || texts.Measure(font, text, size).X <= width)) layout.Lines.Add(text);
        else if (wrap) Wrap(layout, text, width, size, font);
        else layout.Lines.AddRange(text.Replace("\r", "").Split('\n'));
        foreach (var line in layout.Lines) layout.Widths.Add(texts.Measure(font, line, size).X);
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

    // Apart from Get: the measuring lambda's captures would otherwise be allocated on every call to Get.
    private void Wrap(Layout layout, string text, float width, float size, RFont font) =>
        layout.Lines.AddRange(TextWrap.Lines(text, width, s => texts.Measure(font, s, size).X));
}
