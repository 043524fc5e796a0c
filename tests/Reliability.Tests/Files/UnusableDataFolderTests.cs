/*
 * Starts the game on data folders it cannot use and checks how it reports them. A folder that is
 * unusable as a whole must end the start with exit 2, while a log or analytics path that cannot be
 * opened costs only that file. The folder cases come from a table of functions that build the bad
 * path, plus a read-only case where this machine can provide one. Occurrences is shared with other
 * test classes to check that a message appears an exact number of times.
 */
using Velmora.Reliability.Tests.Support;
using Xunit.Abstractions;

namespace Velmora.Reliability.Tests.Files;

/// <summary>The data folder or one of its files is something the game cannot use: it says which and why, and stops (exit 2) or plays on without it.</summary>
public class UnusableDataFolderTests(ITestOutputHelper output)
{
    /// <summary>A data folder made unusable by <see cref="Make"/> (given a fresh temporary folder), and what the game must print.</summary>
    public sealed record Attack(string Name, Func<string, string> Make, string Expected);

    /// <summary>
    /// Make gets a fresh temporary folder for each case; the /dev and /proc cases ignore it because
    /// their paths already exist or are refused by the system.
    /// </summary>
    private static readonly Attack[] FolderAttacks =
    [
        new("a device, not a folder", _ => "/dev/null", "The data folder /dev/null cannot be used: it is a file, not a folder"),
        new("below a file", t => Touch(Path.Combine(t, "file")) + "/velmora", "cannot be used"),
        new("inside /proc", _ => "/proc/velmora", "The data folder /proc/velmora cannot be used"),
        new("its lock file a link", t => LinkedLockFile(t), "velmora.lock in it is refused: it is a symbolic link"),
    ];

    [Fact]
    public void A_folder_that_cannot_be_made_or_written_ends_the_start_with_its_name_the_reason_and_exit_2()
    {
        // Null means that no read-only folder could be made here, and the case is then left out.
        // The folder must outlive the whole table, so it is disposed at the end of the test.
        using var readOnly = ReadOnlyFolder(out var readOnlyPath);
        var attacks = readOnly is null ? FolderAttacks : [.. FolderAttacks, new("read-only", _ => readOnlyPath, "cannot be used: it cannot be written")];
        CaseTable.RunAll(attacks, a => a.Name, attack =>
        {
            using var temp = new TempFolder();
            var folder = attack.Make(temp.Path);

            var run = Executable.Run("--headless", "--frames", "5", "--data-dir", folder);

            Assert.True(run.ExitCode == 2, $"exit {run.ExitCode}\n{run.Output}");
            Assert.Contains(attack.Expected, run.Output);
            Assert.Contains("--data-dir", run.Output);
            // Stack trace lines start this way, so the user must get a message and not an
            // unhandled exception.
            Assert.DoesNotContain("   at ", run.Output);
        });
    }

    [Theory]
    [InlineData("velmora.log", "The log file")]
    [InlineData("analytics.jsonl", "The analytics file")]
    public void A_log_or_analytics_path_that_is_a_folder_is_reported_once_and_play_goes_on_without_it(string file, string what)
    {
        using var data = new TempFolder();
        // A folder under the file's own name makes opening it as a file fail, even for root.
        Directory.CreateDirectory(Path.Combine(data.Path, file));

        var run = Executable.Run("--headless", "--autoplay", "sloppy", "--levels", "1", "--data-dir", data.Path);

        Assert.True(run.ExitCode == 0, run.Output);
        Assert.Equal(1, Occurrences(run.Output, $"{what} {Path.Combine(data.Path, file)} cannot be opened"));
        Assert.Contains("level 1", run.Output);
        Assert.True(File.Exists(Path.Combine(data.Path, "settings.json")), "the settings were not written");
    }

    // Root writes through folder permissions, so for root only a read-only mount makes a folder that cannot be written.
    private IDisposable? ReadOnlyFolder(out string path)
    {
        path = "";
        if (!OperatingSystem.IsWindows() && Environment.UserName != "root")
        {
            var folder = new TempFolder();
            // Read and execute without write: the folder can be entered and listed, but nothing
            // can be created in it.
            File.SetUnixFileMode(folder.Path, UnixFileMode.UserRead | UnixFileMode.UserExecute);
            path = folder.Path;
            return folder;
        }
        if (SmallDisk.Unavailable is null)
        {
            var disk = new SmallDisk(64, readOnly: true);
            path = disk.Path;
            return disk;
        }
        output.WriteLine($"The read-only case is left out: {SmallDisk.Unavailable}");
        return null;
    }

    /// <summary>
    /// Splitting gives one piece more than there are matches: a text with the part in it twice
    /// falls into three pieces, so the result is 2.
    /// </summary>
    internal static int Occurrences(string text, string part) => text.Split(part).Length - 1;

    private static string Touch(string path)
    {
        File.WriteAllText(path, "");
        return path;
    }

    private static string LinkedLockFile(string temp)
    {
        var folder = Directory.CreateDirectory(Path.Combine(temp, "data")).FullName;
        // The link points to an existing empty file, so the refusal is about the link itself and
        // not about a missing target.
        File.CreateSymbolicLink(Path.Combine(folder, "velmora.lock"), Touch(Path.Combine(temp, "victim")));
        return folder;
    }
}
