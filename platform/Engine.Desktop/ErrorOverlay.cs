/*
 * Collects error messages from the log and paints them in a red bar along the bottom of the frame.
 * Write queues messages, and Draw wraps them into lines only when the queue or the window width
 * has changed. The two are linked by _wrappedWidth, where -1 matches no real width and so forces
 * the next Draw to wrap.
 */
using System.Numerics;
using Raylib_cs;

namespace Orvo.Engine.Desktop;

/// <summary>Keeps the latest errors and draws them over the frame, so broken content shows what went wrong instead of a blank window.</summary>
internal sealed class ErrorOverlay : ILogSink
{
    private const int MaxErrors = 3;
    private const int MaxLines = 10;
    private const float FontSize = 16;
    private readonly Queue<string> _errors = new();
    private readonly List<string> _lines = new();
    private int _wrappedWidth = -1;

    public FontCache? Fonts { get; set; }

    public void Write(LogEntry entry)
    {
        if (entry.Level is not (LogLevel.Error or LogLevel.Exception)) return;
        // A fourth error pushes out the oldest.
        if (_errors.Count == MaxErrors) _errors.Dequeue();
        _errors.Enqueue(entry.Message);
        _wrappedWidth = -1;
    }

    public void Clear()
    {
        _errors.Clear();
        _lines.Clear();
        _wrappedWidth = -1;
    }

    public void Draw(int width, int height)
    {
        if (_errors.Count == 0) return;
        var font = Fonts?.Default ?? Raylib.GetFontDefault();
        if (_wrappedWidth != width) Wrap(font, width - 16);
        var lineHeight = FontSize + 4;
        var barHeight = 12 + _lines.Count * lineHeight;
        Raylib.DrawRectangle(0, (int)(height - barHeight), width, (int)barHeight + 1, new Raylib_cs.Color(120, 20, 20, 235));
        var y = height - barHeight + 6;
        foreach (var line in _lines)
        {
            Raylib.DrawTextEx(font, line, new Vector2(8, y), FontSize, 0, Raylib_cs.Color.White);
            y += lineHeight;
        }
    }

    private void Wrap(Raylib_cs.Font font, int width)
    {
        _lines.Clear();
        foreach (var error in _errors)
            _lines.AddRange(TextWrap.Lines(error, width, s => Raylib.MeasureTextEx(font, s, FontSize, 0).X));
        // Lines go from the front, so the newest error stays readable: 14 lines lose their first
        // 4.
        if (_lines.Count > MaxLines) _lines.RemoveRange(0, _lines.Count - MaxLines);
        // Adds back the 16 pixels of margin, since Draw compares full widths: 540 wraps at 524 and
        // stores 540.
        _wrappedWidth = width + 16;
    }
}
