using Raylib_cs;
using RFont = Raylib_cs.Font;

namespace Orvo.Engine.Desktop;

/// <summary>The lines of each label and their widths in the label's own units, worked out again only when its text, width, size or face change.</summary>
internal sealed class TextLayoutCache
{
    // Labels come and go with scenes; past this many the cache starts afresh rather than track each one's end.
    private const int MaxEntries = 1024;
    private readonly Dictionary<Graphic, Layout> _layouts = new(ReferenceEqualityComparer.Instance);

    public sealed class Layout
    {
        public string Text = "";
        public float Width = -1, Size = -1;
        public bool Wrap;
        public uint FontTexture;
        public readonly List<string> Lines = new();
        public readonly List<float> Widths = new();
    }

    public Layout Get(Graphic label, string text, float width, float size, bool wrap, RFont font)
    {
        if (!_layouts.TryGetValue(label, out var layout))
        {
            if (_layouts.Count >= MaxEntries) _layouts.Clear();
            _layouts.Add(label, layout = new Layout());
        }
        if (string.Equals(layout.Text, text, StringComparison.Ordinal) && layout.Width == width && layout.Size == size && layout.Wrap == wrap && layout.FontTexture == font.Texture.Id)
            return layout;
        Recompute(layout, text, width, size, wrap, font);
        return layout;
    }

    // Kept apart from Get: the measuring lambda's captured parameters would otherwise cost an allocation on every call.
    private static void Recompute(Layout layout, string text, float width, float size, bool wrap, RFont font)
    {
        layout.Text = text;
        layout.Width = width;
        layout.Size = size;
        layout.Wrap = wrap;
        layout.FontTexture = font.Texture.Id;
        layout.Lines.Clear();
        layout.Widths.Clear();
        if (wrap) layout.Lines.AddRange(TextWrap.Lines(text, width, s => Raylib.MeasureTextEx(font, s, size, 0).X));
        else layout.Lines.AddRange(text.Replace("\r", "").Split('\n'));
        foreach (var line in layout.Lines) layout.Widths.Add(Raylib.MeasureTextEx(font, line, size, 0).X);
    }
}
