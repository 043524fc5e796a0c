namespace Orvo.Engine;

/// <summary>A destination of log entries: the console, a file, a test's capture list.</summary>
public interface ILogSink
{
    void Write(LogEntry entry);

    /// <summary>Whether entries of the level are any use to this sink; those no sink takes are never made.</summary>
    bool Takes(LogLevel level) => true;
}
