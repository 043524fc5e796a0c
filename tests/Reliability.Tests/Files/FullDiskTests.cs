/*
 * Runs the real game against outputs that refuse writes and checks that only the refused writes
 * are lost. The first test fills a small disk, lets the game play, then frees the room while it is
 * still running, and compares the printed reports with the files. The second sends the console
 * output to a device that is always full and reads the log file instead, since nothing printed can
 * be seen.
 */
using System.Diagnostics;
using System.Text;
using System.Text.Json;
using Velmora.Reliability.Tests.Support;

namespace Velmora.Reliability.Tests.Files;

/// <summary>The data folder's disk is full: play goes on, each file says so once, and the progress is written as soon as there is room.</summary>
public class FullDiskTests
{
    [SmallDiskFact]
    public void Play_goes_on_on_a_full_disk_each_file_says_so_once_and_settings_are_written_once_there_is_room()
    {
        using var disk = new SmallDisk(1024);
        var data = Directory.CreateDirectory(Path.Combine(disk.Path, "data")).FullName;
        var filler = disk.Fill();
        var printed = new StringBuilder();
        // Sloppy play loses and restarts, so the level asked for is the level reached throughout.
        using var game = Executable.Start(["--headless", "--autoplay", "sloppy", "--level", "3", "--data-dir", data], printed);

        // Two printed results prove that play went on with no room left; only then does the
        // missing settings file mean anything.
        Waiting.Until(() => UnusableDataFolderTests.Occurrences(Waiting.Text(printed), " stars ") >= 2, game, printed);
        Assert.False(File.Exists(Path.Combine(data, "settings.json")));
        File.Delete(filler);
        Waiting.Until(() => Waiting.Said(printed, "Stored settings were written to") && Waiting.Said(printed, "analytics.jsonl is written again"), game, printed);
        // Read before the stop signal, so the value comes from a write made during play and not
        // from one made while stopping.
        using var stored = JsonDocument.Parse(File.ReadAllText(Path.Combine(data, "settings.json")));
        Signals.Send(game.Id, Signals.Terminate);
        Assert.True(game.WaitForExit(TimeSpan.FromSeconds(30)), Waiting.Text(printed));
        // The wait with a timeout can return before the redirected output has been read to its
        // end; this one waits for the rest.
        game.WaitForExit();

        var output = Waiting.Text(printed);
        Assert.True(game.ExitCode == 0, output);
        // The command line counts levels from 1 and the stored position from 0, so level 3 is
        // stored as 2.
        Assert.Equal(2, stored.RootElement.GetProperty("ints").GetProperty(LevelListFile.Read(RealContent.Root).Key).GetInt32());
        Assert.Equal(1, UnusableDataFolderTests.Occurrences(output, "Stored settings could not be written to"));
        foreach (var file in new[] { "velmora.log", "analytics.jsonl" })
        {
            Assert.Equal(1, UnusableDataFolderTests.Occurrences(output, $"{Path.Combine(data, file)} cannot be written (No space left on device)"));
            Assert.Equal(1, UnusableDataFolderTests.Occurrences(output, $"{Path.Combine(data, file)} is written again"));
        }
        // A line cut off by the full disk would not parse and would throw here.
        Assert.All(File.ReadAllLines(Path.Combine(data, "analytics.jsonl")), line => JsonDocument.Parse(line).Dispose());
    }

    [Fact]
    public void A_console_that_cannot_be_written_loses_only_its_own_lines()
    {
        using var data = new TempFolder();
        var dotnet = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet";
        // With exec the game takes the shell's place, so the exit code below is the game's own.
        // Each write to /dev/full fails for lack of space.
        var game = $"exec '{dotnet}' velmora.dll --headless --autoplay sloppy --levels 1 --data-dir {data.Path} >/dev/full 2>/dev/full";
        using var shell = Process.Start(new ProcessStartInfo("sh", ["-c", game]) { WorkingDirectory = AppContext.BaseDirectory })!;

        Assert.True(shell.WaitForExit(TimeSpan.FromMinutes(1)), "the game did not end");
        Assert.Equal(0, shell.ExitCode);
        var log = File.ReadAllText(Path.Combine(data.Path, "velmora.log"));
        Assert.Contains("Stopping after", log);
        Assert.DoesNotContain("EXCEPTION", log);
    }
}
