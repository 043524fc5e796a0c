/*
 * Checks how the best rounds of a level are kept as replay files and played back. The first test
 * runs the executable and finds the files through a BestReplayShelf opened on the same data
 * folder, the second drives the shelf alone with made-up accuracies, and the third hands
 * BestReplays an unplayable file inside an in-process host. The shelf has a folder per level and
 * calls the caller's write callback just for rounds it keeps.
 */
using Orvo.Engine;
using Velmora.App;
using Velmora.Reliability.Tests.Support;

namespace Velmora.Reliability.Tests.Replays;

public sealed class KeptRoundTests
{
    [Fact]
    public void A_session_keeps_each_level_s_round_which_replays_to_its_result_and_a_round_no_better_is_not_kept()
    {
        using var folder = new TempFolder();
        string[] Play() => RecordedRun.ResultLines(Executable.Run("--headless", "--autoplay", "noisy", "--seed", "3", "--level", "1", "--levels", "2", "--data-dir", folder.Path).Output);

        // Both sessions share the data folder and the seed, so the second offers rounds exactly as
        // good as those already kept.
        var lines = Play();
        var again = Play();
        var shelf = new BestReplayShelf(Path.Combine(folder.Path, BestReplays.FolderName));
        var tree = shelf.Best("Tree")!;
        var replay = Executable.Run("--headless", "--replay", tree, "--data-dir", folder.Path);

        Assert.Equal(2, lines.Length);
        Assert.Equal(lines, again);
        // One file after two sessions: an equal accuracy does not count as better.
        Assert.Single(Directory.GetFiles(Path.GetDirectoryName(tree)!));
        Assert.NotNull(shelf.Best("House"));
        Assert.True(replay.ExitCode == 0, replay.Output);
        // The Tree round replays to both result lines, not only its own, so a kept round covers
        // the session from its first level on.
        Assert.Equal(lines, RecordedRun.ResultLines(replay.Output));
        Assert.Contains("ended with the stored state it recorded", replay.Output);
    }

    [Fact]
    public void The_shelf_keeps_a_round_only_when_it_betters_the_best_and_at_most_three_a_level_dropping_the_oldest()
    {
        using var folder = new TempFolder();
        var shelf = new BestReplayShelf(folder.Path);
        var written = new List<string>();
        bool Offer(string level, float accuracy) => shelf.Offer(level, accuracy, path => { File.WriteAllText(path, ""); written.Add(path); });

        // 90.001 is refused although it is above 90: the gain vanishes at the two decimals the
        // file names carry. The last offer has a parent step in its level name.
        var kept = new[] { Offer("House", 90f), Offer("House", 89.5f), Offer("House", 90.001f), Offer("House", 93f), Offer("House", 95f), Offer("House", 97.25f), Offer("../Tree", 80f) };

        Assert.Equal([true, false, false, true, true, true, true], kept);
        // Four House rounds were kept; the fourth pushed out the oldest, at 90.00, which leaves
        // numbers 0002 to 0004.
        Assert.Equal(["0002 93.00.replay", "0003 95.00.replay", "0004 97.25.replay"],
            Directory.GetFiles(Path.Combine(folder.Path, "House")).Select(Path.GetFileName).Order(StringComparer.Ordinal));
        // Refused rounds are never written, so index 3 is the fourth House round kept, at 97.25.
        Assert.Equal(written[3], shelf.Best("House"));
        // GetFullPath resolves parent steps first; without it, a path leading out of the folder
        // would still start with the folder's text.
        Assert.StartsWith(folder.Path, Path.GetFullPath(shelf.Best("../Tree")!));
    }

    [Fact]
    public void Watching_a_kept_round_that_cannot_be_played_tells_why_and_the_game_goes_on_without_starting_it()
    {
        using var folder = new TempFolder();
        var shelf = new BestReplayShelf(Path.Combine(folder.Path, BestReplays.FolderName));
        shelf.Offer("House", 90f, path => File.WriteAllText(path, "a round cut short"));
        var logged = new CaptureLogSink();
        using var host = new EngineHost(new HostOptions { DataDirectory = folder.Path, CacheDirectory = Path.Combine(folder.Path, "cache"), LogSinks = [logged] });
        var started = new List<string>();
        var replays = new BestReplays(host, ReplayRecorder.Start(host, RealContent.Root, folder.Path, ""), shelf, RealContent.Root, folder.Path, started.Add);

        replays.Watch("House");
        // One step gives the host a frame to act on the request before the outcome is checked.
        host.Step(1f / 60f);

        Assert.Empty(started);
        Assert.Contains(logged.Entries, e => e.Level == LogLevel.Error
            && e.Message == $"The replay {shelf.Best("House")} cannot be played: it is not a Velmora replay (it does not begin like one).");
    }
}
