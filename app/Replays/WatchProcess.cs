using System.Diagnostics;

namespace Velmora.App;

/// <summary>Plays a replay in a game of its own beside the running one (a replay stores nothing, so both can use one data folder).</summary>
internal static class WatchProcess
{
    /// <summary>Starts the game on the replay, with an argument list (never a shell); a failure is told to <paramref name="problem"/>.</summary>
    public static void Start(string replay, string dataFolder, bool headless, Action<string> problem)
    {
        var executable = Environment.ProcessPath ?? "dotnet";
        var start = new ProcessStartInfo(executable) { UseShellExecute = false };
        // Run as "dotnet velmora.dll": the host needs the game's assembly first.
        if (Path.GetFileNameWithoutExtension(executable) == "dotnet") start.ArgumentList.Add(typeof(WatchProcess).Assembly.Location);
        foreach (var arg in new[] { "--replay", replay, "--data-dir", dataFolder }) start.ArgumentList.Add(arg);
        if (headless) start.ArgumentList.Add("--headless");
        try { Process.Start(start)?.Dispose(); }
        catch (Exception ex) when (ex is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            problem($"The replay {replay} could not be started: {ex.Message}");
        }
    }
}
