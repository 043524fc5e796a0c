namespace Orvo.Engine;

/// <summary>Writes entries to standard error (information to standard output).</summary>
public sealed class ConsoleLogSink : ILogSink
{
    public void Write(LogEntry entry) => WriteLine(entry);

    /// <summary>Writes one entry; a console that cannot be written (a full disk behind a redirect) is left alone, there is nowhere else to say it.</summary>
    public static void WriteLine(LogEntry entry)
    {
        try
        {
            if (entry.Level == LogLevel.Info) Console.Out.WriteLine(entry.ToString());
            else Console.Error.WriteLine(entry.ToString());
        }
        catch (IOException) { }
    }
}
