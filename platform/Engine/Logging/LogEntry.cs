namespace Orvo.Engine;

/// <summary>One log entry: level, text, the object it concerns and the exception, if any.</summary>
public sealed record LogEntry(LogLevel Level, string Message, object? Context, Exception? Exception)
{
    public override string ToString()
    {
        var ctx = Context is null ? "" : $" [{Context}]";
        var ex = Exception is null ? "" : $"{Environment.NewLine}{Exception}";
        return $"{Level.ToString().ToUpperInvariant()}: {Message}{ctx}{ex}";
    }
}
