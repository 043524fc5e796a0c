using Raylib_cs;

namespace Orvo.Engine.Desktop;

/// <summary>Keeps the latest errors and draws them over the frame, so broken content shows what went wrong instead of a blank window.</summary>
internal sealed class ErrorOverlay : ILogSink
{
    private const int MaxLines = 4;
    private const int FontSize = 16;
    private readonly Queue<string> _lines = new();

    public void Write(LogEntry entry)
    {
        if (entry.Level is not (LogLevel.Error or LogLevel.Exception)) return;
        if (_lines.Count == MaxLines) _lines.Dequeue();
        _lines.Enqueue(entry.Message);
    }

    public void Draw(int width, int height)
    {
        if (_lines.Count == 0) return;
        var barHeight = 12 + _lines.Count * (FontSize + 6);
        Raylib.DrawRectangle(0, height - barHeight, width, barHeight, new Raylib_cs.Color(120, 20, 20, 230));
        var y = height - barHeight + 8;
        foreach (var line in _lines)
        {
            Raylib.DrawText(Fit(line, width - 16), 8, y, FontSize, Raylib_cs.Color.White);
            y += FontSize + 6;
        }
    }

    private static string Fit(string line, int width)
    {
        if (Raylib.MeasureText(line, FontSize) <= width) return line;
        var cut = line;
        while (cut.Length > 4 && Raylib.MeasureText(cut + "...", FontSize) > width) cut = cut[..^4];
        return cut + "...";
    }
}
