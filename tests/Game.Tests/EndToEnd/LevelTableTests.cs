using Velmora.Tools.LevelBuilder;
using Xunit;

namespace Orvo.Game.Tests.EndToEnd;

public class LevelTableTests
{
    [Fact]
    public void The_committed_level_scenes_build_list_and_level_list_are_what_the_level_table_makes()
    {
        var generator = new LevelGenerator(Path.GetDirectoryName(ShippedGame.ContentRoot)!);

        foreach (var (file, text) in generator.Generate())
            Assert.True(File.ReadAllText(Path.Combine(ShippedGame.ContentRoot, file)) == text, $"content/{file} is out of date: run tools/LevelBuilder.");
    }
}
