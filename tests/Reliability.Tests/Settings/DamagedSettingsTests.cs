/*
 * Puts damaged text into settings.json, starts the game on it and checks that the text is kept
 * unchanged as settings.json.damaged-1 while play goes on. Two tests run an in-process host
 * through ContentCopy, the other two run the executable. They tell two outcomes apart: a file that
 * cannot be read as a JSON object yields no entries, while a readable one loses only its entries
 * of the wrong kind. Stored files are read after the host or process has ended, because its values
 * must have been written by then.
 */
using System.Text.Json;
using Orvo.Engine;
using Velmora.Reliability.Tests.Support;

namespace Velmora.Reliability.Tests.Settings;

public class DamagedSettingsTests
{
    /// <summary>
    /// Each pair is a case name, which only labels the case in test output, and the file's text.
    /// The list is valid JSON, but its root is not an object.
    /// </summary>
    public static TheoryData<string, string> Unreadable => new()
    {
        { "truncated", """{ "ints": { "level": 3, "tutorial": 1 }, "str""" },
        { "empty", "" },
        { "only blanks", "  \n " },
        { "not JSON", "level = 3\ntutorial = 1" },
        { "binary garbage", "\u0000\u0001\u00ff{\u0002" },
        { "a JSON list", """[ { "level": 3 } ]""" },
    };

    [Theory]
    [MemberData(nameof(Unreadable))]
    public void An_unreadable_file_is_kept_aside_with_a_warning_and_the_host_plays_on_start_values(string _, string text)
    {
        using var content = new ContentCopy();
        File.WriteAllText(content.SettingsFile, text);

        using (var host = content.StartHost())
        {
            host.Scenes.LoadScene(0);
            host.RunFor(0.5f);
            // The truncated text has level 3 before the cut, yet nothing is salvaged from a file
            // that does not parse as a whole.
            Assert.False(host.Settings.HasKey("level"));
            Assert.NotNull(host.Scenes.ActiveScene);
            // Gives the host a value to store in place of the damaged text; the next host reads it
            // back.
            host.Settings.SetInt("level", 2);
        }

        Assert.Equal(text, File.ReadAllText(content.SettingsFile + ".damaged-1"));
        Assert.Contains(content.Log.OfLevel(LogLevel.Warning), e => e.Message.Contains("settings.json.damaged-1", StringComparison.Ordinal));
        using var next = content.StartHost();
        Assert.Equal(2, next.Settings.GetInt("level"));
        // A second copy would mean that the file written by the first host was itself judged
        // damaged.
        Assert.False(File.Exists(content.SettingsFile + ".damaged-2"));
    }

    [Fact]
    public void Entries_of_the_wrong_kind_fall_back_to_start_values_and_every_readable_entry_is_kept()
    {
        using var content = new ContentCopy();
        // Four entries are of the wrong kind: level, stars, volume and name. The other three,
        // coins, pitch and picture, must survive.
        const string text = """
            { "ints": { "level": "three", "stars": 2.5, "coins": 40 },
              "floats": { "volume": "loud", "pitch": 0.75 },
              "strings": { "name": 7, "picture": "cat" } }
            """;
        File.WriteAllText(content.SettingsFile, text);

        using (var host = content.StartHost())
        {
            host.Scenes.LoadScene(0);
            host.RunFor(0.5f);
            // No default is passed for level, so it reads 0. stars gives the default 1, so 2.5 is
            // not cut to 2.
            Assert.Equal((0, 1, 1f), (host.Settings.GetInt("level"), host.Settings.GetInt("stars", 1), host.Settings.GetFloat("volume", 1f)));
            // The number 7 is not turned into text either.
            Assert.Equal("player", host.Settings.GetString("name", "player"));
            Assert.Equal((40, 0.75f, "cat"), (host.Settings.GetInt("coins"), host.Settings.GetFloat("pitch"), host.Settings.GetString("picture")));
            host.Settings.SetInt("coins", 41);
        }

        Assert.Equal(text, File.ReadAllText(content.SettingsFile + ".damaged-1"));
        // Single demands that one warning covers all four bad entries.
        var warning = Assert.Single(content.Log.OfLevel(LogLevel.Warning), e => e.Message.Contains("damaged-1", StringComparison.Ordinal));
        Assert.Contains("settings.json", warning.Message);
        // Only coins was set, so pitch and picture show that a rewrite carries over the readable
        // entries.
        using var stored = JsonDocument.Parse(File.ReadAllText(content.SettingsFile));
        Assert.Equal(41, stored.RootElement.GetProperty("ints").GetProperty("coins").GetInt32());
        Assert.Equal(0.75f, stored.RootElement.GetProperty("floats").GetProperty("pitch").GetSingle());
        Assert.Equal("cat", stored.RootElement.GetProperty("strings").GetProperty("picture").GetString());
    }

    /// <summary>
    /// Three of the texts cannot be parsed; the last one can, and has a bad entry beside a good
    /// one.
    /// </summary>
    [Theory]
    [InlineData("""{ "ints": { "level": 3 """)]
    [InlineData("")]
    [InlineData("not json at all")]
    [InlineData("""{ "ints": { "level": "three", "coins": 40 } }""")]
    public void The_executable_starts_on_a_damaged_file_keeps_it_aside_and_names_it(string text)
    {
        using var content = new ContentCopy();
        File.WriteAllText(content.SettingsFile, text);

        var run = Executable.Run("--headless", "--frames", "30", "--data-dir", content.DataDirectory);

        Assert.True(run.ExitCode == 0, run.Output);
        Assert.Equal(text, File.ReadAllText(content.SettingsFile + ".damaged-1"));
        Assert.Contains("settings.json.damaged-1", run.Output);
        Assert.Contains("settings.json.damaged-1", File.ReadAllText(Path.Combine(content.DataDirectory, "velmora.log")));
        using var host = content.StartHost();
        // Just the parseable text contains coins, so the surviving value is checked for that case
        // alone.
        if (text.Contains("coins", StringComparison.Ordinal)) Assert.Equal(40, host.Settings.GetInt("coins"));
    }

    [Fact]
    public void The_game_takes_start_values_for_its_own_keys_of_the_wrong_kind_and_keeps_every_other_entry()
    {
        // The key and the level names come from the real content, so the test follows the level
        // list as it stands.
        var levels = LevelListFile.Read(RealContent.Root);
        const string tutorial = "velmora.tutorial.joystickHand";
        using var data = new TempFolder();
        var file = Path.Combine(data.Path, "settings.json");
        File.WriteAllText(file, $$"""{ "ints": { "{{levels.Key}}": "two", "{{tutorial}}": 1 }, "floats": { "other.volume": 0.25 } }""");

        var run = Executable.Run("--headless", "--frames", "60", "--data-dir", data.Path);

        Assert.True(run.ExitCode == 0, run.Output);
        Assert.Contains("settings.json.damaged-1", run.Output);
        // Single demands exactly one level start within the 60 frames. Build turns the logged
        // index into a level, which must be the first of the list, as for a start value of 0.
        Assert.Equal(levels.Levels[0], levels.Build[AnalyticsLog.LevelStarts(data.Path).Single()]);
        using var stored = JsonDocument.Parse(File.ReadAllText(file));
        // The unusable text "two" has been replaced by a stored 0, while the two entries checked
        // next keep their values.
        Assert.Equal(0, stored.RootElement.GetProperty("ints").GetProperty(levels.Key).GetInt32());
        Assert.Equal(1, stored.RootElement.GetProperty("ints").GetProperty(tutorial).GetInt32());
        Assert.Equal(0.25f, stored.RootElement.GetProperty("floats").GetProperty("other.volume").GetSingle());
    }
}
