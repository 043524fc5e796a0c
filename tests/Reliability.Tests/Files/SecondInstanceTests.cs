/*
 * Keeps one game running on a data folder while further games are started on the same folder under
 * different spellings, and on another folder. The later runs are judged by exit code and message.
 * The first game is then stopped in order, and its files are searched for traces of the others and
 * for broken lines.
 */
using System.Text;
using System.Text.Json;
using Velmora.Reliability.Tests.Support;

namespace Velmora.Reliability.Tests.Files;

/// <summary>Two games on one data folder: the second says so and leaves (exit 3) without touching a file; the first writes whole lines throughout.</summary>
public class SecondInstanceTests
{
    [Fact]
    public void A_second_game_on_the_same_folder_by_any_spelling_exits_3_and_one_on_another_folder_plays()
    {
        using var temp = new TempFolder();
        var data = Path.Combine(temp.Path, "data");
        var linked = Path.Combine(temp.Path, "linked");
        var other = Path.Combine(temp.Path, "other");
        var printed = new StringBuilder();
        using var first = Executable.Start(["--headless", "--autoplay", "sloppy", "--data-dir", data], printed);
        // Two level starts show that the first game has taken the folder and is writing to it
        // before any other one starts.
        Waiting.Until(() => AnalyticsLog.LevelStarts(data).Count >= 2, first, printed);
        Directory.CreateSymbolicLink(linked, data);
        // Marks where the log ended before the other games ran, so that the check below looks only
        // at what was added since.
        var logBefore = File.ReadAllText(Path.Combine(data, "velmora.log")).Length;

        (string Name, string Folder, int Exit)[] seconds =
        [
            ("the same path", data, 3), ("with a trailing slash", data + "/", 3), ("through a link", linked, 3),
            ("relative", Path.GetRelativePath(AppContext.BaseDirectory, data), 3), ("another folder", other, 0),
        ];
        CaseTable.RunAll(seconds, s => s.Name, second =>
        {
            var run = Executable.Run("--headless", "--frames", "5", "--data-dir", second.Folder);

            Assert.True(run.ExitCode == second.Exit, $"exit {run.ExitCode}\n{run.Output}");
            if (second.Exit == 3) Assert.Contains("Velmora is already running with data folder ", run.Output);
        });
        Signals.Send(first.Id, Signals.Terminate);
        Assert.True(first.WaitForExit(TimeSpan.FromSeconds(30)), Waiting.Text(printed));
        // Waits again without a limit so that the redirected output is read to its end.
        first.WaitForExit();

        Assert.Equal(0, first.ExitCode);
        Assert.DoesNotContain("already running", File.ReadAllText(Path.Combine(data, "velmora.log"))[logBefore..]);
        Assert.All(File.ReadAllLines(Path.Combine(data, "analytics.jsonl")), line => JsonDocument.Parse(line).Dispose());
        // The leading dot needs a character before the time stamp, so the pattern matches only
        // where an entry begins in the middle of a line, as when two writers mix.
        Assert.All(File.ReadAllLines(Path.Combine(data, "velmora.log")), line => Assert.DoesNotMatch(@".\d{4}-\d\d-\d\dT[\d:.]+Z (INFO|WARNING|ERROR): ", line));
    }
}
