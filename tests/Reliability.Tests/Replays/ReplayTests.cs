/*
 * Replays the run recorded by the shared fixture in a folder that holds other progress, then
 * checks the recording itself against the settings that run left behind. Results are compared as
 * printed lines and stored values as text, both through the helpers of RecordedRun.
 */
using Velmora.App;
using Velmora.Reliability.Tests.Support;

namespace Velmora.Reliability.Tests.Replays;

public sealed class ReplayTests(RecordedRun recorded) : IClassFixture<RecordedRun>
{
    /// <summary>
    /// Differs from the empty folder the recorded run began with, so equal results show that the
    /// replay does not draw on it.
    /// </summary>
    private const string OtherProgress = """{"ints": {"velmora.levelList": 7, "velmora.tutorial.buttonHand": 0}, "floats": {}, "strings": {}}""";

    [Fact]
    public void A_noisy_run_replays_headless_to_the_same_results_and_end_state_whatever_the_data_folder_holds_and_stores_nothing()
    {
        using var folder = new TempFolder();
        var settings = Path.Combine(folder.Path, "settings.json");
        File.WriteAllText(settings, OtherProgress);

        var replay = Executable.Run("--headless", "--replay", recorded.File, "--data-dir", folder.Path);

        Assert.True(replay.ExitCode == 0, replay.Output);
        var lines = RecordedRun.ResultLines(recorded.Output);
        // Pins the count first, since two empty arrays would also compare equal.
        Assert.Equal(3, lines.Length);
        Assert.Equal(lines, RecordedRun.ResultLines(replay.Output));
        Assert.Contains("ended with the stored state it recorded", replay.Output);
        // Comparing the exact text catches a rewrite even if the values stayed the same.
        Assert.Equal(OtherProgress, File.ReadAllText(settings));
        Assert.False(File.Exists(Path.Combine(folder.Path, "analytics.jsonl")), "a replay reported analytics");
    }

    [Fact]
    public void The_recording_keeps_the_end_state_the_run_stored_in_a_few_hundred_bytes_a_level()
    {
        var header = ReplayFile.Read(recorded.File).Header;

        // Entries under window. are dropped from the header's side only, so settings.json of the
        // headless run must hold none.
        Assert.Equal(recorded.EndSettings, header.EndSettings.Where(e => !e.Key.StartsWith("window.", StringComparison.Ordinal))
            .ToDictionary(e => e.Key, e => RecordedRun.Text(e.Value)));
        // The limit is 150,000 bytes for the three levels together.
        Assert.True(new FileInfo(recorded.File).Length < 3 * 50_000, $"{new FileInfo(recorded.File).Length} bytes for three levels");
        Assert.Contains("--autoplay noisy --seed 11 --levels 3", header.StartOptions);
    }
}
