namespace Orvo.Engine;

/// <summary>Logging through the running host; falls back to the console when no host runs.</summary>
public static class Log
{
    private static readonly Logger Fallback = new();

    internal static Logger Current => EngineHost.TryCurrent?.Log ?? Fallback;

    /// <summary>Logs information.</summary>
    public static void Info(string message, object? context = null) => Current.Info(message, context);
    /// <summary>Logs information written as an interpolated string, formatted only when a sink takes it.</summary>
    public static void Info(ref InfoText message, object? context = null) =>
        Current.Info(ref message, context);
    /// <summary>Logs a warning.</summary>
    public static void Warning(string message, object? context = null) => Current.Warning(message, context);
    /// <summary>Logs an error.</summary>
    public static void Error(string message, object? context = null) => Current.Error(message, context);
    /// <summary>Logs an exception with its stack.</summary>
    public static void Exception(Exception exception, object? context = null) => Current.Exception(exception, context);
}
