namespace Orvo.Engine;

/// <summary>A destination of log entries: the console, a file, a test's capture list.</summary>
public interface ILogSink
{
    void Write(LogEntry entry);
}
