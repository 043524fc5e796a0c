using System.Numerics;
using System.Text;
using Raylib_cs;
using RFont = Raylib_cs.Font;

namespace Orvo.Engine.Desktop;

/// <summary>Texts drawn every frame kept as null-terminated UTF-8, so drawing them does not convert (and allocate) each time.</summary>
internal sealed unsafe class Utf8Texts
{
    // Texts change with the game (scores, counts); past this many the cache starts afresh.
    private const int MaxEntries = 2048;
    private readonly Dictionary<string, byte[]> _bytes = new(StringComparer.Ordinal);

    public void Draw(RFont font, string text, Vector2 position, float rotation, float size, Raylib_cs.Color color)
    {
        fixed (byte* p = Of(text)) Raylib.DrawTextPro(font, (sbyte*)p, position, Vector2.Zero, rotation, size, 0, color);
    }

    public Vector2 Measure(RFont font, string text, float size)
    {
        fixed (byte* p = Of(text)) return Raylib.MeasureTextEx(font, (sbyte*)p, size, 0);
    }

    private byte[] Of(string text)
    {
        if (_bytes.TryGetValue(text, out var bytes)) return bytes;
        if (_bytes.Count >= MaxEntries) _bytes.Clear();
        bytes = new byte[Encoding.UTF8.GetByteCount(text) + 1];
        Encoding.UTF8.GetBytes(text, bytes);
        _bytes.Add(text, bytes);
        return bytes;
    }
}
