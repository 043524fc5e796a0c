using System.Diagnostics;

namespace Orvo.Engine.Desktop.Tests;

/// <summary>Types keys into the game's window through the X server's test extension (xdotool), as a player would.</summary>
public static class WindowKeys
{
    /// <summary>xdotool on the PATH, or null.</summary>
    public static string? XdotoolPath { get; } = (Environment.GetEnvironmentVariable("PATH") ?? "")
        .Split(Path.PathSeparator).Select(dir => Path.Combine(dir, "xdotool")).FirstOrDefault(File.Exists);

    /// <summary>Focuses the window of the process and presses and releases the key (an X key name such as "n" or "Escape").</summary>
    public static void Press(string display, int processId, string key)
    {
        var window = Xdotool(display, "search", "--sync", "--pid", processId.ToString()).Split('\n')[0].Trim();
        Xdotool(display, "windowfocus", "--sync", window, "key", "--delay", "50", key);
    }

    private static string Xdotool(string display, params string[] args)
    {
        var start = new ProcessStartInfo(XdotoolPath!) { RedirectStandardError = true, RedirectStandardOutput = true };
        start.Environment["DISPLAY"] = display;
        foreach (var arg in args) start.ArgumentList.Add(arg);
        using var xdotool = Process.Start(start)!;
        var output = xdotool.StandardOutput.ReadToEndAsync();
        if (!xdotool.WaitForExit(TimeSpan.FromSeconds(20))) xdotool.Kill();
        xdotool.WaitForExit();
        if (xdotool.ExitCode != 0) throw new InvalidOperationException($"xdotool {string.Join(' ', args)} failed: {xdotool.StandardError.ReadToEnd()}");
        return output.Result;
    }
}
