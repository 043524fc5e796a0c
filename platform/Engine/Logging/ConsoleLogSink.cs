namespace Orvo.Engine;

/// <summary>Writes entries to standard error (information to standard output).</summary>
public sealed class ConsoleLogSink : ILogSink
{
    public void Write(LogEntry entry)
    {
        if (entry.Level == LogLevel.Info) Console.Out.WriteLine(entry.ToString());
        else Console.Error.WriteLine(entry.ToString());
    }
}
