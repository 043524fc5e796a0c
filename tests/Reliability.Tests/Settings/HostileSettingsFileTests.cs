/*
 * Plants something other than a sound settings file at settings.json, runs the executable for 30
 * frames and checks the reason it prints, what was kept aside and what settings.json holds
 * afterwards. The Attacks table drives the one test, and CaseTable.RunAll gives every row the same
 * steps in a folder of its own. The FIFO and /dev/zero rows need a Unix system.
 */
using System.Diagnostics;
using System.Text.Json;
using Velmora.Reliability.Tests.Support;

namespace Velmora.Reliability.Tests.Settings;

/// <summary>settings.json is something no settings file should be: the game never blocks or reads without end, keeps it aside and names it.</summary>
public class HostileSettingsFileTests
{
    /// <summary>What <see cref="Plant"/> puts at settings.json, the reason the game must give, and whether the good entries are still read (a copy is kept) or not (it is moved aside).</summary>
    public sealed record Attack(string Name, Action<string> Plant, string Reason, bool Copied);

    /// <summary>
    /// Opening a FIFO for reading blocks until there is a writer, and /dev/zero has no end, so the
    /// kind of file has to be settled before its contents are read. 1e39 is valid JSON but above
    /// the float maximum of about 3.4e38.
    /// </summary>
    private static readonly Attack[] Attacks =
    [
        new("a FIFO", path => Run("mkfifo", path), "it is a named pipe (FIFO), not a regular file", Copied: false),
        new("a link to /dev/zero", path => File.CreateSymbolicLink(path, "/dev/zero"), "it is a character device, not a regular file", Copied: false),
        new("a folder", path => Directory.CreateDirectory(path), "it is a folder, not a regular file", Copied: false),
        new("over 1 MiB of entries", path => File.WriteAllText(path, ManyEntries(100_000)), "it is larger than the 1,048,576 bytes allowed", Copied: false),
        new("a key as an int and a text", path => File.WriteAllText(path, """{ "ints": { "coins": 40 }, "strings": { "coins": "forty" } }"""),
            "strings.coins = \"forty\" (the key is already stored in ints)", Copied: true),
        new("a float too large", path => File.WriteAllText(path, """{ "ints": { "coins": 40 }, "floats": { "volume": 1e39 } }"""),
            "floats.volume = 1e39", Copied: true),
    ];

    [Fact]
    public void The_game_keeps_the_file_aside_says_why_and_plays_on()
    {
        CaseTable.RunAll(Attacks, a => a.Name, attack =>
        {
            using var data = new TempFolder();
            var file = Path.Combine(data.Path, "settings.json");
            attack.Plant(file);

            var run = Executable.Run("--headless", "--frames", "30", "--data-dir", data.Path);

            Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}\n{run.Output}");
            Assert.Contains(attack.Reason, run.Output);
            Assert.Contains("settings.json.damaged-1", run.Output);
            // Path.Exists also accepts a directory, which is what gets kept aside in the folder
            // case; File.Exists would not.
            Assert.True(Path.Exists(file + ".damaged-1"), "nothing was kept aside");
            // By now settings.json must be readable JSON with an ints section again, even where
            // the planted thing was moved away.
            using var stored = JsonDocument.Parse(File.ReadAllText(file));
            // coins = 40 is the good entry in both copied cases; where the key is stored as a text
            // too, the value in ints wins.
            if (attack.Copied) Assert.Equal(40, stored.RootElement.GetProperty("ints").GetProperty("coins").GetInt32());
            else Assert.False(stored.RootElement.GetProperty("ints").TryGetProperty("coins", out _));
        });
    }

    /// <summary>
    /// An entry takes about 27 characters, so 100,000 of them make some 2.7 million bytes of valid
    /// JSON, well over the 1,048,576 allowed.
    /// </summary>
    private static string ManyEntries(int count) =>
        "{ \"ints\": {" + string.Join(",", Enumerable.Range(0, count).Select(i => $"\"key.number.{i:D6}\": {i}")) + "} }";

    /// <summary>
    /// The argument is passed as a list item, so a path with spaces stays whole. A failed command
    /// ends the case here, before the game runs without the planted file.
    /// </summary>
    private static void Run(string command, string argument)
    {
        using var process = Process.Start(command, [argument]);
        process.WaitForExit();
        Assert.Equal(0, process.ExitCode);
    }
}
