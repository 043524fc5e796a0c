using Orvo.Engine;

namespace Velmora.Bench;

/// <summary>Keeps the game's log off the console during a run and counts its warnings and errors for the summary.</summary>
public sealed class QuietLogSink : ILogSink
{
    public int Warnings { get; private set; }
    public int Errors { get; private set; }

    public bool Takes(LogLevel level) => level != LogLevel.Info;

    public void Write(LogEntry entry)
    {
        if (entry.Level == LogLevel.Warning) Warnings++;
        else if (entry.Level is LogLevel.Error or LogLevel.Exception) Errors++;
    }
}
