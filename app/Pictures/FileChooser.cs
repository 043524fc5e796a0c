using System.Diagnostics;

namespace Velmora.App;

/// <summary>
/// The desktop's own "open a file" dialog through zenity (GNOME and most desktops) or kdialog (KDE), whichever is
/// installed. Each runs as its own process with its arguments passed as a list, never through a shell, and is awaited
/// without holding up the frames; the chosen path comes back on the main thread.
/// </summary>
public sealed class FileChooser
{
    private const string Title = "Add a picture";
    private const string Patterns = "*.png *.jpg *.jpeg *.bmp *.gif *.svg";

    private readonly string? _program;
    private Process? _running;
    private Action<string?>? _chosen;

    public FileChooser(Func<string, string?>? findProgram = null)
    {
        var find = findProgram ?? FindOnPath;
        _program = find("zenity") ?? find("kdialog");
    }

    /// <summary>True when a chooser is installed.</summary>
    public bool Available => _program is not null;

    /// <summary>Opens the chooser (once at a time); <paramref name="chosen"/> gets the path, or null when it was cancelled or failed.</summary>
    public void Choose(Action<string?> chosen)
    {
        if (_program is null || _running is not null) { chosen(null); return; }
        var start = new ProcessStartInfo(_program) { RedirectStandardOutput = true, UseShellExecute = false };
        foreach (var argument in Arguments(Path.GetFileName(_program))) start.ArgumentList.Add(argument);
        try { _running = Process.Start(start); }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException) { _running = null; }
        if (_running is null) { chosen(null); return; }
        _chosen = chosen;
    }

    /// <summary>Once a frame: hands the answer over when the chooser has closed.</summary>
    public void AfterFrame()
    {
        if (_running is not { HasExited: true } process) return;
        var path = process.StandardOutput.ReadToEnd().TrimEnd('\n', '\r');
        var answered = process.ExitCode == 0 && path.Length > 0 ? path : null;
        process.Dispose();
        _running = null;
        var chosen = _chosen;
        _chosen = null;
        chosen?.Invoke(answered);
    }

    private static IEnumerable<string> Arguments(string program) => program == "kdialog"
        ? ["--getopenfilename", Environment.GetFolderPath(Environment.SpecialFolder.MyPictures) is { Length: > 0 } pictures ? pictures : ".", $"{Patterns}|Pictures", "--title", Title]
        : ["--file-selection", $"--title={Title}", $"--file-filter=Pictures | {Patterns}"];

    private static string? FindOnPath(string name)
    {
        foreach (var folder in (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries))
        {
            var candidate = Path.Combine(folder, name);
            if (File.Exists(candidate)) return candidate;
        }
        return null;
    }
}
