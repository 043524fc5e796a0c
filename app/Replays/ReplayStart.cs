using Orvo.Engine;
using Orvo.Engine.Desktop;

namespace Velmora.App;

/// <summary>The executable's side of replays: starting a playback, telling how it ended, writing a recording.</summary>
internal static class ReplayStart
{
    /// <summary>The badge the window shows while a replay plays.</summary>
    public const string Badge = "Replay";

    /// <summary>Feeds the replay's frames to the host, at the recorded screen size; the window shows the badge.</summary>
    public static void Begin(EngineHost host, ReplayPlayback replay, DesktopBackend? desktop)
    {
        host.Input.Feed = replay;
        if (desktop is null) host.Rendering.SetScreenSize(replay.Header.ScreenWidth, replay.Header.ScreenHeight);
        else desktop.Badge = Badge;
        var recorded = replay.Header.StartOptions.Length == 0 ? "" : $", recorded with {replay.Header.StartOptions}";
        host.Log.Info($"Replaying {replay.FilePath}: {replay.Header.Frames} frames{recorded}. Nothing of it is stored.");
    }

    /// <summary>The command line kept with a recording: the arguments without --record and its file.</summary>
    public static string Shown(IReadOnlyList<string> arguments)
    {
        var kept = new List<string>();
        for (var i = 0; i < arguments.Count; i++)
        {
            if (arguments[i] == "--record") i++;
            else if (!arguments[i].StartsWith("--record=", StringComparison.Ordinal)) kept.Add(arguments[i]);
        }
        return string.Join(' ', kept);
    }

    /// <summary>After the host shut down: false (told on the console) when the replay ended with other stored settings than it recorded.</summary>
    public static bool EndedAsRecorded(EngineHost host, ReplayPlayback replay)
    {
        if (!replay.Finished)
        {
            Console.Out.WriteLine($"The replay {replay.FilePath} was ended before its last frame.");
            return true;
        }
        if (replay.EndDifference(host.Settings) is not { } difference)
        {
            Console.Out.WriteLine($"The replay {replay.FilePath} ended with the stored state it recorded.");
            return true;
        }
        Console.Error.WriteLine($"velmora: The replay {replay.FilePath} played differently from its recording: at its end {difference}.");
        return false;
    }

    /// <summary>Writes the recording; false (told on the console) when it cannot be written.</summary>
    public static bool Save(ReplayRecorder recorder, string path)
    {
        try
        {
            recorder.Save(path);
            Console.Out.WriteLine($"Recorded {recorder.Frames} frames to {path}.");
            return true;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"velmora: The recording could not be written to {path}: {ex.Message}");
            return false;
        }
    }
}
