using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;

namespace Orvo.Engine.Desktop.Tests;

/// <summary>
/// The game running as its own process on a test display, driven from outside through the X server with xdotool
/// (XTest events, as a player's mouse and keyboard make them) and read through what it prints.
/// </summary>
public sealed class RunningGame : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);
    private readonly Process _process;
    private readonly List<string> _lines = new();
    private readonly string _display;

    public RunningGame(string display, string dataFolder, params string[] args)
    {
        _display = display;
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            WorkingDirectory = AppContext.BaseDirectory,
        };
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "velmora.dll"));
        foreach (var arg in (string[])["--data-dir", dataFolder, "--reset-progress", "--no-analytics", .. args]) start.ArgumentList.Add(arg);
        start.Environment["DISPLAY"] = display;
        _process = Process.Start(start)!;
        _process.OutputDataReceived += (_, e) => Keep(e.Data);
        _process.ErrorDataReceived += (_, e) => Keep(e.Data);
        _process.BeginOutputReadLine();
        _process.BeginErrorReadLine();
        WaitFor("First frame shown");
        Window = Xdo("search", "--sync", "--name", "^Velmora$").Split('\n', StringSplitOptions.RemoveEmptyEntries)[0];
        // Keys typed through XTest go to the window with the input focus.
        Xdo("windowfocus", "--sync", Window);
    }

    /// <summary>xdotool on the PATH, or null.</summary>
    public static string? XdotoolPath { get; } = (Environment.GetEnvironmentVariable("PATH") ?? "")
        .Split(Path.PathSeparator).Select(dir => Path.Combine(dir, "xdotool")).FirstOrDefault(File.Exists);

    /// <summary>The game window's X id.</summary>
    public string Window { get; }

    /// <summary>Everything printed so far, one entry per line.</summary>
    public string Output { get { lock (_lines) return string.Join('\n', _lines); } }

    /// <summary>The first printed line from <paramref name="from"/> on that contains the text; fails the test after a generous wait.</summary>
    public string WaitFor(string text, int from = 0)
    {
        var watch = Stopwatch.StartNew();
        while (watch.Elapsed < Patience)
        {
            lock (_lines)
                for (var i = from; i < _lines.Count; i++)
                    if (_lines[i].Contains(text, StringComparison.Ordinal)) return _lines[i];
            if (_process.HasExited) break;
            Thread.Sleep(20);
        }
        throw new Xunit.Sdk.XunitException($"the game never printed \"{text}\"; it printed:\n{Output}");
    }

    /// <summary>How many lines have been printed; a later <see cref="WaitFor"/> from here sees only what comes after.</summary>
    public int Mark { get { lock (_lines) return _lines.Count; } }

    /// <summary>What was printed from the mark on.</summary>
    public string Since(int mark) { lock (_lines) return string.Join('\n', _lines.Skip(mark)); }

    /// <summary>Where the last "Buttons on top" report (from <paramref name="from"/> on) puts the named button, in window pixels.</summary>
    public (int X, int Y) Button(string name, int from = 0)
    {
        var line = WaitFor($"{name} at (", from);
        var match = Regex.Match(line, Regex.Escape(name) + @" at \((-?\d+), (-?\d+)\)");
        return (int.Parse(match.Groups[1].Value, CultureInfo.InvariantCulture), int.Parse(match.Groups[2].Value, CultureInfo.InvariantCulture));
    }

    /// <summary>Runs xdotool on the game's display and returns what it printed.</summary>
    public string Xdo(params string[] args)
    {
        var start = new ProcessStartInfo(XdotoolPath!) { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var arg in args) start.ArgumentList.Add(arg);
        start.Environment["DISPLAY"] = _display;
        using var xdo = Process.Start(start)!;
        var output = xdo.StandardOutput.ReadToEnd();
        xdo.WaitForExit();
        if (xdo.ExitCode != 0) throw new InvalidOperationException($"xdotool {string.Join(' ', args)} failed: {xdo.StandardError.ReadToEnd()}");
        return output;
    }

    /// <summary>Moves the pointer to a point of the window.</summary>
    public void MoveTo((int X, int Y) at) => Xdo("mousemove", "--window", Window, $"{at.X}", $"{at.Y}");

    /// <summary>A click as quick as the X server can make it: press and release with nothing between.</summary>
    public void QuickClick((int X, int Y) at)
    {
        MoveTo(at);
        Xdo("click", "1");
    }

    /// <summary>A press held for several frames, then let go.</summary>
    public void HeldClick((int X, int Y) at, int milliseconds = 250)
    {
        MoveTo(at);
        Xdo("mousedown", "1");
        Thread.Sleep(milliseconds);
        Xdo("mouseup", "1");
    }

    /// <summary>Taps a key (X key names: space, Escape, Return, Left ...).</summary>
    public void Key(string key) => Xdo("key", key);

    /// <summary>Holds a key for a while.</summary>
    public void Hold(string key, int milliseconds)
    {
        Xdo("keydown", key);
        Thread.Sleep(milliseconds);
        Xdo("keyup", key);
    }

    /// <summary>Asks the game to stop (SIGTERM); it ends after the frame it is drawing, as after its last frame.</summary>
    public void Stop() => StopSignal.Send(_process.Id);

    /// <summary>Waits for the game to end by itself (a Quit button); its exit status.</summary>
    public int WaitForExit()
    {
        if (!_process.WaitForExit(Patience)) throw new TimeoutException($"the game did not end; it printed:\n{Output}");
        _process.WaitForExit();
        return _process.ExitCode;
    }

    private void Keep(string? line)
    {
        if (line is null) return;
        lock (_lines) _lines.Add(line);
    }

    public void Dispose()
    {
        if (!_process.HasExited) _process.Kill(entireProcessTree: true);
        _process.Dispose();
    }
}
