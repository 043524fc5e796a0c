namespace Orvo.Engine;

/// <summary>One log entry: level, text, the object it concerns and the exception, if any.</summary>
public sealed record LogEntry(LogLevel Level, string Message, object? Context, Exception? Exception)
{
    public override string ToString()
    {
        var ctx = Context is null ? "" : $" [{Context}]";
        // A content error's message says all (file, JSON path, problem); its stack trace would only bury it.
        var ex = Exception is null or ContentException ? "" : $"{Environment.NewLine}{Exception}";
        return $"{Level.ToString().ToUpperInvariant()}: {Message}{ctx}{ex}";
    }
}
