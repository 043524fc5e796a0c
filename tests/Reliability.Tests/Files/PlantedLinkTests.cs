/*
 * Plants a symbolic link under one name the game writes to, plays a level, and checks that the
 * file behind the link is unchanged. Each name gets its own folder and its own run. Two outcomes
 * are accepted: the temporary settings file takes the link's place and is gone at the end, while
 * the log and analytics files are refused with one message and play goes on without them.
 */
using Velmora.Reliability.Tests.Support;

namespace Velmora.Reliability.Tests.Files;

/// <summary>A link planted where the game writes never makes it write through the link to the file it points to.</summary>
public class PlantedLinkTests
{
    private const string VictimText = "a file the game must never touch\n";

    [Fact]
    public void Every_file_the_game_writes_refuses_or_replaces_a_planted_link_and_the_linked_file_stays_as_it_was()
    {
        string[] planted = ["settings.json.tmp", "velmora.log", "analytics.jsonl"];
        CaseTable.RunAll(planted, name => name, name =>
        {
            using var temp = new TempFolder();
            var data = Directory.CreateDirectory(Path.Combine(temp.Path, "data")).FullName;
            var victim = Path.Combine(temp.Path, "victim");
            File.WriteAllText(victim, VictimText);
            File.CreateSymbolicLink(Path.Combine(data, name), victim);

            var run = Executable.Run("--headless", "--autoplay", "sloppy", "--levels", "1", "--data-dir", data);

            Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}\n{run.Output}");
            Assert.Equal(VictimText, File.ReadAllText(victim));
            Assert.Contains("level 1", run.Output);
            if (name.EndsWith(".tmp", StringComparison.Ordinal))
            {
                Assert.False(Path.Exists(Path.Combine(data, name)), "the temporary file was left behind");
                // Renaming the planted link into place would leave settings.json a link, so it
                // must be a plain file.
                Assert.Null(new FileInfo(Path.Combine(data, "settings.json")).LinkTarget);
            }
            else Assert.Equal(1, UnusableDataFolderTests.Occurrences(run.Output, $"{Path.Combine(data, name)} cannot be opened (it is a symbolic link, which is not followed here)"));
        });
    }
}
