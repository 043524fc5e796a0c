using Orvo.Engine;
using Orvo.Engine.Desktop;

namespace Velmora.App;

/// <summary>
/// The replays of one run: the one played back (--replay), or the recording of the session, which keeps each level's
/// best rounds to watch again and is written to the --record file at the end.
/// </summary>
internal sealed class ReplaySession
{
    /// <summary>The badge the window shows while a replay plays.</summary>
    public const string Badge = "Replay";

    private readonly LaunchOptions _options;
    private readonly string _dataFolder;
    private ReplayRecorder? _recorder;

    private ReplaySession(LaunchOptions options, string dataFolder, ReplayPlayback? playback)
    {
        _options = options;
        _dataFolder = dataFolder;
        Playback = playback;
    }

    /// <summary>The replay played back, or null in a game of the player's own.</summary>
    public ReplayPlayback? Playback { get; }

    /// <summary>Reads the --replay file when there is one; null (told on the console) when it cannot be played.</summary>
    public static ReplaySession? Open(LaunchOptions options, string contentFolder, string dataFolder)
    {
        if (options.ReplayPath is not { } path) return new ReplaySession(options, dataFolder, null);
        try
        {
            var session = new ReplaySession(options, dataFolder, ReplayPlayback.Open(path, contentFolder, dataFolder));
            // What a replay plays is no new play of the player's: nothing of it is reported.
            options.NoAnalytics = true;
            return session;
        }
        catch (ReplayRefusedException refused)
        {
            Console.Error.WriteLine($"velmora: {refused.Message}");
            return null;
        }
    }

    /// <summary>The data folder whose imported pictures are played with.</summary>
    public string PicturesDataFolder => Playback?.PicturesDataFolder(_dataFolder) ?? _dataFolder;

    /// <summary>Before the first frame: feeds the replay, or starts recording the session and keeping its best rounds.</summary>
    public void Begin(EngineHost host, string contentFolder, DesktopBackend? desktop, Autoplayer player)
    {
        if (Playback is { } replay)
        {
            host.Input.Feed = replay;
            if (desktop is null) host.Rendering.SetScreenSize(replay.Header.ScreenWidth, replay.Header.ScreenHeight);
            else desktop.Badge = Badge;
            var recorded = replay.Header.StartOptions.Length == 0 ? "" : $", recorded with {replay.Header.StartOptions}";
            host.Log.Info($"Replaying {replay.FilePath}: {replay.Header.Frames} frames{recorded}. Nothing of it is stored.");
            return;
        }
        _recorder = ReplayRecorder.Start(host, contentFolder, _dataFolder, Shown(_options.Arguments));
        var kept = new BestReplays(host, _recorder, new BestReplayShelf(Path.Combine(_dataFolder, BestReplays.FolderName)), contentFolder, _dataFolder,
            path => WatchProcess.Start(path, _dataFolder, desktop is null, message => host.Log.Error(message)));
        host.Services.Replays = kept;
        player.LevelFinished = kept.LevelFinished;
    }

    /// <summary>After the last frame, before shutdown: the end state taken, or a replay checked against it. False (told) when a replay played differently.</summary>
    public bool End(EngineHost host)
    {
        _recorder?.CaptureEnd();
        if (Playback is not { } replay) return true;
        if (!replay.Finished)
        {
            host.Log.Info($"The replay {replay.FilePath} was ended before its last frame.");
            return true;
        }
        if (replay.EndDifference(host.Settings) is not { } difference)
        {
            host.Log.Info($"The replay {replay.FilePath} ended with the stored state it recorded.");
            return true;
        }
        host.Log.Error($"The replay {replay.FilePath} played differently from its recording: at its end {difference}.");
        return false;
    }

    /// <summary>After shutdown: writes the --record file, if asked; false (told on the console) when it cannot be written.</summary>
    public bool Save()
    {
        if (_recorder is null || _options.RecordPath is not { } path) return true;
        try
        {
            _recorder.Save(path);
            Console.Out.WriteLine($"Recorded {_recorder.Frames} frames to {path}.");
            return true;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"velmora: The recording could not be written to {path}: {ex.Message}");
            return false;
        }
    }

    // The command line kept with a recording: the arguments without --record and its file.
    private static string Shown(IReadOnlyList<string> arguments)
    {
        var kept = new List<string>();
        for (var i = 0; i < arguments.Count; i++)
        {
            if (arguments[i] == "--record") i++;
            else if (!arguments[i].StartsWith("--record=", StringComparison.Ordinal)) kept.Add(arguments[i]);
        }
        return string.Join(' ', kept);
    }
}
