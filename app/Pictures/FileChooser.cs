using System.Diagnostics;

namespace Velmora.App;

/// <summary>
/// The desktop's own "open a file" dialog: the XDG desktop portal over the session bus where one answers, else zenity
/// (GNOME and most desktops) or kdialog (KDE), whichever is installed. Those run as their own process with their
/// arguments passed as a list, never through a shell. Nothing holds up the frames; the chosen path comes back on the
/// main thread, from <see cref="AfterFrame"/>.
/// </summary>
public sealed class FileChooser
{
    private const string Title = "Add a picture";
    private const string Patterns = "*.png *.jpg *.jpeg *.bmp *.gif *.svg";

    private readonly string? _program;
    private PortalFileChooser? _portal;
    private Task<string?>? _asking;
    private Process? _running;
    private Action<string?>? _chosen;

    public FileChooser(PortalFileChooser? portal = null, Func<string, string?>? findProgram = null)
    {
        _portal = portal;
        var find = findProgram ?? FindOnPath;
        _program = find("zenity") ?? find("kdialog");
    }

    /// <summary>True when a chooser may be there: a session bus for the portal, or zenity or kdialog.</summary>
    public bool Available => _portal is not null || _program is not null;

    /// <summary>Opens the chooser (one at a time); <paramref name="chosen"/> gets the path, or null when it was cancelled or none could open.</summary>
    public void Choose(Action<string?> chosen)
    {
        if (_chosen is not null) { chosen(null); return; }
        _chosen = chosen;
        if (_portal is not null) _asking = _portal.OpenAsync(Title);
        else StartProgram();
    }

    /// <summary>Once a frame: hands the answer over when the chooser has closed.</summary>
    public void AfterFrame()
    {
        if (_asking is { IsCompleted: true } asking)
        {
            _asking = null;
            if (asking.IsCompletedSuccessfully) Deliver(asking.Result);
            else
            {
                // No portal answers on this bus: it is not asked again, and the programs stand in.
                _portal = null;
                StartProgram();
            }
            return;
        }
        if (_running is not { HasExited: true } process) return;
        var path = process.StandardOutput.ReadToEnd().TrimEnd('\n', '\r');
        var answered = process.ExitCode == 0 && path.Length > 0 ? path : null;
        process.Dispose();
        _running = null;
        Deliver(answered);
    }

    private void StartProgram()
    {
        if (_program is null) { Deliver(null); return; }
        var start = new ProcessStartInfo(_program) { RedirectStandardOutput = true, UseShellExecute = false };
        foreach (var argument in Arguments(Path.GetFileName(_program))) start.ArgumentList.Add(argument);
        try { _running = Process.Start(start); }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException) { _running = null; }
        if (_running is null) Deliver(null);
    }

    private void Deliver(string? path)
    {
        var chosen = _chosen;
        _chosen = null;
        chosen?.Invoke(path);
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
