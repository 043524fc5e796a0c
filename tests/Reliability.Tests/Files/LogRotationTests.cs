/*
 * Plants an oversized log and three numbered old ones, runs the game for a few frames, and checks
 * by size and content where each file went.
 */
using Velmora.Reliability.Tests.Support;

namespace Velmora.Reliability.Tests.Files;

public class LogRotationTests
{
    [Fact]
    public void A_log_grown_past_two_mebibytes_is_rotated_at_start_and_the_oldest_of_three_old_files_dropped()
    {
        using var data = new TempFolder();
        var log = Path.Combine(data.Path, "velmora.log");
        // The line break makes the file 2,097,153 bytes, one more than two mebibytes.
        File.WriteAllText(log, new string('x', 2 * 1024 * 1024) + "\n");
        foreach (var n in new[] { 1, 2, 3 }) File.WriteAllText($"{log}.{n}", $"old {n}\n");

        var run = Executable.Run("--headless", "--frames", "5", "--data-dir", data.Path);

        Assert.True(run.ExitCode == 0, run.Output);
        Assert.Equal(2 * 1024 * 1024 + 1, new FileInfo($"{log}.1").Length);
        // Each old file moves up one number, so "old 3" is the one that is gone.
        Assert.Equal(("old 1\n", "old 2\n"), (File.ReadAllText($"{log}.2"), File.ReadAllText($"{log}.3")));
        Assert.False(File.Exists($"{log}.4"));
        Assert.Contains("Stopping after 5 frames", File.ReadAllText(log));
        Assert.InRange(new FileInfo(log).Length, 1, 64 * 1024);
    }
}
