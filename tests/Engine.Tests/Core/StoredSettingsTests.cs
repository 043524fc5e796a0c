/*
 * Checks the settings store through its file: when it is written, what it contains and how bad
 * content is handled. Changes stay in memory until a frame ends, Save is called or the host is
 * disposed, and Load replaces them with what the file holds. Content that cannot be used is copied
 * to a numbered .damaged file with a warning, and the usable entries remain.
 */
using Xunit;

namespace Orvo.Engine.Tests.Core;

public class StoredSettingsTests
{
    [Fact]
    public void Entries_are_written_after_the_changing_frame_and_read_back_by_a_new_host_with_their_kinds()
    {
        using var content = new TestContent();
        var file = Path.Combine(content.DataDirectory, "settings.json");
        using (var host = content.StartHost())
        {
            host.Settings.SetInt("level", 3);
            host.Settings.SetFloat("volume", 1f);
            host.Settings.SetString("name", "Ann");
            // Setting a value does not touch the disk; the step that follows does.
            Assert.False(File.Exists(file));
            host.Step(0.02f);
            Assert.True(File.Exists(file));
            Assert.False(File.Exists(file + ".tmp"));
            // No step follows this change, so only disposing the host can write it. The next host
            // must read 4 and not 3.
            host.Settings.SetInt("level", 4);
        }

        using (var host = content.StartHost())
        {
            Assert.Equal(4, host.Settings.GetInt("level"));
            Assert.Equal(1f, host.Settings.GetFloat("volume"));
            // An entry keeps its kind: asking for a float as an int gives the default 0, not a
            // converted 1.
            Assert.Equal(0, host.Settings.GetInt("volume"));
            Assert.Equal("Ann", host.Settings.GetString("name"));
            Assert.False(host.Settings.HasKey("other"));
            // A whole float is written with a decimal part, 1.0 and not 1.
            Assert.Contains("\"volume\": 1.0", File.ReadAllText(file));
        }
    }

    public static TheoryData<string, string> DamagedFiles => new()
    {
        { "truncated", """{ "ints": { "level": 3 """ },
        { "empty", "" },
        { "not JSON", "level=3" },
        { "not an object", "[1, 2]" },
        { "section of the wrong kind", """{ "ints": [1, 2] }""" },
        { "unknown section", """{ "bools": { "sound": true } }""" },
    };

    [Theory]
    [MemberData(nameof(DamagedFiles))]
    public void A_damaged_file_is_kept_aside_and_play_goes_on_with_defaults(string _, string text)
    {
        using var content = new TestContent();
        using var host = content.StartHost();
        var file = host.Settings.FilePath;
        File.WriteAllText(file, "{}");
        // The first name for a kept copy is already taken, so the damaged file must go to
        // .damaged-2 and leave this one alone.
        File.Copy(file, file + ".damaged-1");
        File.WriteAllText(file, text);

        host.Settings.Load();

        Assert.False(host.Settings.HasKey("level"));
        Assert.Equal(text, File.ReadAllText(file + ".damaged-2"));
        Assert.True(content.Log.Contains("settings.json.damaged-2", LogLevel.Warning));
        // The store must still be usable after the damage: a new value is written over the bad
        // file and read back.
        host.Settings.SetInt("level", 1);
        host.Step(0.02f);
        host.Settings.Load();
        Assert.Equal(1, host.Settings.GetInt("level"));
    }

    [Fact]
    public void Entries_of_the_wrong_kind_are_reported_and_ignored_and_the_original_is_copied_aside()
    {
        using var content = new TestContent();
        using var host = content.StartHost();
        var text = """{ "ints": { "bad": "x", "fraction": 1.5, "good": 2 }, "floats": { "f": 0.5 }, "strings": { "s": 3 } }""";
        File.WriteAllText(host.Settings.FilePath, text);

        host.Settings.Load();

        // Good entries survive beside bad ones. The value 1.5 under ints is dropped, not rounded.
        Assert.Equal((2, 0.5f), (host.Settings.GetInt("good"), host.Settings.GetFloat("f")));
        Assert.False(host.Settings.HasKey("bad") || host.Settings.HasKey("fraction") || host.Settings.HasKey("s"));
        Assert.True(content.Log.Contains("ints.bad", LogLevel.Warning));
        Assert.True(content.Log.Contains("strings.s", LogLevel.Warning));
        // The copy has the whole text, including the entries that were left out on loading.
        Assert.Equal(text, File.ReadAllText(host.Settings.FilePath + ".damaged-1"));
    }

    [Fact]
    public void Each_write_holds_exactly_the_entries_of_that_moment_in_key_order_whatever_was_added_removed_or_changed_between()
    {
        using var content = new TestContent();
        using var host = content.StartHost();
        var settings = host.Settings;
        settings.SetInt("b", 1);
        settings.SetInt("a", 2);
        settings.Save();
        // The key b was an int. Setting it as a string must take it out of ints, since a key has
        // only one kind at a time.
        settings.SetString("b", "now a text");
        settings.DeleteKey("a");
        settings.SetFloat("c", -0.5f);
        // Keys differ by case, so B is a new entry and does not bring back the old b.
        settings.SetInt("B", 3);
        settings.Save();

        // Line endings are made uniform first, so the comparison does not depend on the platform.
        Assert.Equal("""
            {
              "ints": {
                "B": 3
              },
              "floats": {
                "c": -0.5
              },
              "strings": {
                "b": "now a text"
              }
            }
            """, File.ReadAllText(settings.FilePath).ReplaceLineEndings("\n"));
        settings.DeleteAll();
        settings.SetInt("z", 9);
        settings.Save();
        // Loading again proves that the file itself holds only z, and not just the memory.
        settings.Load();
        Assert.Equal(["z"], settings.Keys);
        Assert.Equal(9, settings.Entries["z"]);
    }
}
