/*
 * Ties the shipped content to the level table it is generated from. One test generates the files
 * again and compares their text with what is on disk. The other changes one value in a temporary
 * copy of the table and expects the generator to refuse it with a message that names the broken
 * rule.
 */
using System.Text.RegularExpressions;
using Velmora.Tools.LevelBuilder;
using Xunit;

namespace Orvo.Game.Tests.EndToEnd;

public class LevelTableTests
{
    [Fact]
    public void The_committed_level_scenes_build_list_and_level_list_are_what_the_level_table_makes()
    {
        var generator = new LevelGenerator(Path.GetDirectoryName(ShippedGame.ContentRoot)!);

        // The comparison is exact, so even a changed space or line ending counts as out of date.
        foreach (var (file, text) in generator.Generate())
            Assert.True(File.ReadAllText(Path.Combine(ShippedGame.ContentRoot, file)) == text, $"content/{file} is out of date: run tools/LevelBuilder.");
    }

    [Theory]
    [InlineData(@"""travelRadius"": \[4.4, 4.4\]", @"""travelRadius"": [5.0, 4.4]", "must stay within half the board")]
    [InlineData(@"""travelRadius"": \[4.4, 4.4\]", @"""travelRadius"": [1.0, 1.0]", "the crane cannot reach the home of piece")]
    [InlineData(@"""chapterThemes"": \[""Home and garden"", ", @"""chapterThemes"": [", "chapterThemes must name one theme per chapter")]
    [InlineData(@"""chapterLengths"": \[5, 5, 5, 5, 5, 5\]", @"""chapterLengths"": [5, 5, 5, 5, 5, 4, 1]", "chapter 7 needs content/sounds/music_chapter7.wav")]
    public void A_table_that_breaks_a_rule_of_play_is_refused_with_the_rule(string pattern, string replacement, string expected)
    {
        var root = Path.Combine(Path.GetTempPath(), "velmora-table-" + Guid.NewGuid().ToString("N"));
        var table = Path.Combine(root, "tools", "LevelBuilder", "levels.json");
        Directory.CreateDirectory(Path.GetDirectoryName(table)!);
        // The link spares a copy of the content, and the recursive delete at the end removes the
        // link itself without following it into the shipped files.
        Directory.CreateSymbolicLink(Path.Combine(root, "content"), ShippedGame.ContentRoot);
        try
        {
            var shipped = File.ReadAllText(Path.Combine(Path.GetDirectoryName(ShippedGame.ContentRoot)!, "tools", "LevelBuilder", "levels.json"));
            // Only the first match is replaced. A pattern that no longer matches leaves the table
            // as shipped, so the expected exception does not come and the test fails.
            File.WriteAllText(table, new Regex(pattern).Replace(shipped, replacement, 1));

            var error = Assert.Throws<LevelTableException>(() => new LevelGenerator(root).Generate());

            Assert.Contains(expected, error.Message);
        }
        finally { Directory.Delete(root, recursive: true); }
    }
}
