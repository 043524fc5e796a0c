using System.Diagnostics;

namespace Orvo.Engine.Desktop.Tests;

/// <summary>The X display window tests draw on: the current DISPLAY, or an Xvfb started on a free display number.</summary>
public sealed class VirtualDisplay : IDisposable
{
    private readonly Process? _server;

    public VirtualDisplay() : this(useCurrent: true) { }

    /// <summary>With <paramref name="useCurrent"/> false a private Xvfb is always started, so tests that move the pointer never touch a real desktop.</summary>
    internal VirtualDisplay(bool useCurrent)
    {
        var current = Environment.GetEnvironmentVariable("DISPLAY");
        if (useCurrent && !string.IsNullOrWhiteSpace(current)) { Name = current; return; }
        var number = Enumerable.Range(90, 100).First(n => !File.Exists($"/tmp/.X{n}-lock") && !File.Exists($"/tmp/.X11-unix/X{n}"));
        Name = $":{number}";
        _server = Process.Start(new ProcessStartInfo(XvfbPath!, $"{Name} -screen 0 1920x1080x24 -nolisten tcp")
        {
            RedirectStandardError = true,
            RedirectStandardOutput = true,
        })!;
        // The server is ready once its socket appears; give up after a generous wait.
        for (var i = 0; i < 200 && !File.Exists($"/tmp/.X11-unix/X{number}"); i++)
        {
            if (_server.HasExited) throw new InvalidOperationException($"Xvfb exited at once: {_server.StandardError.ReadToEnd()}");
            Thread.Sleep(25);
        }
    }

    /// <summary>The value for DISPLAY.</summary>
    public string Name { get; }

    /// <summary>Xvfb on the PATH, or null.</summary>
    public static string? XvfbPath { get; } = (Environment.GetEnvironmentVariable("PATH") ?? "")
        .Split(Path.PathSeparator).Select(dir => Path.Combine(dir, "Xvfb")).FirstOrDefault(File.Exists);

    /// <summary>True when a window can be shown: a display is set or Xvfb can make one.</summary>
    public static bool Available => !string.IsNullOrWhiteSpace(Environment.GetEnvironmentVariable("DISPLAY")) || XvfbPath is not null;

    public void Dispose()
    {
        if (_server is null || _server.HasExited) return;
        _server.Kill();
        _server.WaitForExit();
        _server.Dispose();
    }
}
