using System.Diagnostics;

namespace Velmora.Bench;

/// <summary>
/// Starts the window benchmark (built in Release beside this one) under a display, on this process's core, with sound
/// going to a null sink, and passes its budget lines through.
/// </summary>
public static class WindowBudgets
{
    /// <summary>Returns true when the window benchmark failed (no run, a picture mismatch, or a failing budget).</summary>
    public static bool Run(string display)
    {
        var project = Path.Combine(RepositoryRoot(), "bench", "window");
        var start = new ProcessStartInfo("dotnet") { UseShellExecute = false };
        foreach (var arg in new[] { "run", "-c", "Release", "--project", project, "--", "--budgets" }) start.ArgumentList.Add(arg);
        start.Environment["DISPLAY"] = display;
        // Sound plays into a null sink, so a machine without a sound card measures the same work as one with it. The
        // configuration lives in a temporary folder for this child only, never in the home folder's ~/.asoundrc.
        var sink = Directory.CreateTempSubdirectory("velmora-null-sink-");
        try
        {
            var config = Path.Combine(sink.FullName, "asound.conf");
            File.WriteAllText(config, "pcm.!default { type null }\n");
            start.Environment["ALSA_CONFIG_PATH"] = config;
            using var child = Process.Start(start)!;
            child.WaitForExit();
            return child.ExitCode != 0;
        }
        finally { sink.Delete(recursive: true); }
    }

    private static string RepositoryRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Velmora.slnx"))) return dir.FullName;
        throw new DirectoryNotFoundException("The window benchmark is started from the repository; no Velmora.slnx above this benchmark.");
    }
}
