using System.Numerics;
using System.Text;
using Raylib_cs;
using RFont = Raylib_cs.Font;

namespace Orvo.Engine.Desktop;

/// <summary>Texts handed to raylib as null-terminated UTF-8 in one reused buffer, so drawing and measuring them allocates nothing (raylib's string overloads convert each call).</summary>
internal sealed unsafe class Utf8Texts
{
    private byte[] _buffer = new byte[256];

    public void Draw(RFont font, ReadOnlySpan<char> text, Vector2 position, float rotation, float size, Raylib_cs.Color color)
    {
        fixed (byte* p = Encoded(text)) Raylib.DrawTextPro(font, (sbyte*)p, position, Vector2.Zero, rotation, size, 0, color);
    }

    public Vector2 Measure(RFont font, ReadOnlySpan<char> text, float size)
    {
        fixed (byte* p = Encoded(text)) return Raylib.MeasureTextEx(font, (sbyte*)p, size, 0);
    }

    private byte[] Encoded(ReadOnlySpan<char> text)
    {
        var most = Encoding.UTF8.GetMaxByteCount(text.Length) + 1;
        if (_buffer.Length < most) _buffer = new byte[Math.Max(most, _buffer.Length * 2)];
        _buffer[Encoding.UTF8.GetBytes(text, _buffer)] = 0;
        return _buffer;
    }
}
