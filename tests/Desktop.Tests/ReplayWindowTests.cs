/*
 * Checks that a recorded run gives the same level results when played back, from headless to
 * window and from window to headless, and that Escape ends a playback early. The constructor
 * records a two-level headless session, which yields both the whole-session file and the per-level
 * files the game keeps in its data folder. Tests compare the "level " lines that each process
 * prints.
 */
namespace Orvo.Engine.Desktop.Tests;

/// <summary>A noisy autoplay run recorded headless, played back in the real window.</summary>
public sealed class ReplayWindowTests : IClassFixture<VirtualDisplay>, IDisposable
{
    private readonly VirtualDisplay _display;
    private readonly string _folder = Directory.CreateTempSubdirectory("velmora-replay-window-").FullName;
    private readonly string _replay;
    private readonly AppProcess.Outcome _recorded;

    public ReplayWindowTests(VirtualDisplay display)
    {
        _display = display;
        _replay = Path.Combine(_folder, "two levels.replay");
        // xUnit builds a new instance for each test, so this session is recorded anew each time,
        // with the fixed seed.
        _recorded = AppProcess.Run(new Dictionary<string, string?>(), "--headless", "--autoplay", "noisy", "--seed", "5", "--levels", "2",
            "--data-dir", Path.Combine(_folder, "recorded"), "--record", _replay);
        // A failed recording stops the test here, with the game's own error.
        Assert.True(_recorded.ExitCode == 0, _recorded.Error);
    }

    [WindowFact]
    public void The_kept_round_of_a_headless_session_s_second_level_replays_in_the_window_to_the_same_results()
    {
        // The session's first level is caught up undrawn, the second played at its recorded frame times.
        var kept = Directory.GetFiles(Path.Combine(_folder, "recorded", "replays", "Tree"), "*.replay").Single();
        // Replays into a data folder of its own, so the recording's stored files are out of reach
        // and the settings check below starts from nothing.
        var replay = AppProcess.Run(Display(), "--replay", kept, "--data-dir", Path.Combine(_folder, "replayed"));

        Assert.True(replay.ExitCode == 0, $"exit {replay.ExitCode}\n{replay.Output}\n{replay.Error}");
        // Without this count, two outputs with no result lines would compare as equal.
        Assert.Equal(2, ResultLines(_recorded.Output).Length);
        Assert.Equal(ResultLines(_recorded.Output), ResultLines(replay.Output));
        Assert.Contains("ended with the stored state it recorded", replay.Output);
        Assert.False(File.Exists(Path.Combine(_folder, "replayed", "settings.json")), "the replay stored settings");
    }

    [WindowFact]
    public void A_round_recorded_in_the_window_at_real_frame_times_replays_headless_to_the_same_result()
    {
        var file = Path.Combine(_folder, "window.replay");
        // Frame times in the window vary from run to run, so the replay can match only by using
        // the recorded ones.
        var recorded = AppProcess.Run(Display(), "--autoplay", "noisy", "--seed", "9", "--levels", "1", "--data-dir", Path.Combine(_folder, "window"), "--record", file);
        var replay = AppProcess.Run(new Dictionary<string, string?>(), "--headless", "--replay", file, "--data-dir", Path.Combine(_folder, "headless"));

        // The recording is judged first, so its failure is not mistaken for a replay fault.
        Assert.True(recorded.ExitCode == 0, $"exit {recorded.ExitCode}\n{recorded.Error}");
        Assert.True(replay.ExitCode == 0, $"exit {replay.ExitCode}\n{replay.Output}\n{replay.Error}");
        Assert.Single(ResultLines(recorded.Output));
        Assert.Equal(ResultLines(recorded.Output), ResultLines(replay.Output));
        Assert.Contains("ended with the stored state it recorded", replay.Output);
    }

    [WindowKeysFact]
    public void Escape_in_the_window_ends_a_replay_early()
    {
        var replay = AppProcess.Run(Display(), (process, line) =>
        {
            // The key goes out at the first frame, before a level can finish, which is why no
            // result line is expected.
            if (line.Contains("First frame shown", StringComparison.Ordinal)) WindowKeys.Press(_display.Name, process.Id, "Escape");
        }, "--replay", _replay, "--data-dir", Path.Combine(_folder, "escaped"));

        Assert.True(replay.ExitCode == 0, $"exit {replay.ExitCode}\n{replay.Output}\n{replay.Error}");
        Assert.Contains("was ended before its last frame", replay.Output);
        Assert.Empty(ResultLines(replay.Output));
    }

    private Dictionary<string, string?> Display() => new() { ["DISPLAY"] = _display.Name };

    /// <summary>
    /// Keeps just the lines starting with "level ", without a trailing carriage return, so other
    /// messages may differ between the runs compared.
    /// </summary>
    private static string[] ResultLines(string output) =>
        output.Split('\n').Select(l => l.TrimEnd('\r')).Where(l => l.StartsWith("level ", StringComparison.Ordinal)).ToArray();

    public void Dispose()
    {
        // A file still in use must not fail a test that passed; errors other than IOException
        // still surface.
        try { Directory.Delete(_folder, recursive: true); }
        catch (IOException) { }
    }
}
