using System.Diagnostics;

namespace Orvo.Engine.Desktop.Tests;

/// <summary>The X display window tests draw on: the current DISPLAY, or an Xvfb started on a free display number.</summary>
public sealed class VirtualDisplay : IDisposable
{
    private readonly Process? _server;
    private readonly int _number;

    public VirtualDisplay() : this(useCurrent: true) { }

    /// <summary>With <paramref name="useCurrent"/> false a private Xvfb is always started, so tests that move the pointer never touch a real desktop.</summary>
    internal VirtualDisplay(bool useCurrent)
    {
        var current = Environment.GetEnvironmentVariable("DISPLAY");
        if (useCurrent && !string.IsNullOrWhiteSpace(current)) { Name = current; return; }
        // Xvfb picks a free display itself and writes its number to our pipe: no race between test processes,
        // and lock files left by servers that died are no obstacle (Xvfb takes over a lock whose owner is gone).
        _server = Process.Start(new ProcessStartInfo(XvfbPath!, "-displayfd 1 -screen 0 1920x1080x24 -nolisten tcp")
        {
            RedirectStandardError = true,
            RedirectStandardOutput = true,
        })!;
        var announced = _server.StandardOutput.ReadLineAsync();
        if (!announced.Wait(TimeSpan.FromSeconds(10)) || !int.TryParse(announced.Result, out _number))
            throw new InvalidOperationException($"Xvfb named no display: {(_server.HasExited ? _server.StandardError.ReadToEnd() : "no answer in 10 s")}");
        Name = $":{_number}";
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
        // A killed server leaves its lock and socket behind; take them away so the machine stays tidy.
        File.Delete($"/tmp/.X{_number}-lock");
        File.Delete($"/tmp/.X11-unix/X{_number}");
    }
}
