namespace Orvo.Engine;

/// <summary>Logging through the running host; falls back to the console when no host runs.</summary>
public static class Log
{
    private static readonly Logger Fallback = new();

    private static Logger Current => EngineHost.TryCurrent?.Log ?? Fallback;

    public static void Info(string message, object? context = null) => Current.Info(message, context);
    public static void Warning(string message, object? context = null) => Current.Warning(message, context);
    public static void Error(string message, object? context = null) => Current.Error(message, context);
    public static void Exception(Exception exception, object? context = null) => Current.Exception(exception, context);
}
