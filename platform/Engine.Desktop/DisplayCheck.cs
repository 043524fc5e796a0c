namespace Orvo.Engine.Desktop;

/// <summary>Checks that an X display is there before the window opens: without one the native window call crashes the process.</summary>
public static class DisplayCheck
{
    public const string NoDisplayMessage = "no display: set DISPLAY or use --headless";

    /// <summary>Null when a window can be opened, else the message to show.</summary>
    public static string? Problem() =>
        string.IsNullOrWhiteSpace(Environment.GetEnvironmentVariable("DISPLAY")) ? NoDisplayMessage : null;
}
