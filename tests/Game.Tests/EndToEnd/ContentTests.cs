/*
 * Holds the shipped content to ContentValidator, and the validator to content broken on purpose.
 * One test loads the level list through a started host and compares it with the scene order of the
 * build. The others damage a ContentFolderCopy, validate its Root and look for the expected text
 * among the returned problems, so the shipped folder itself is only read.
 */
using System.Text.RegularExpressions;
using Orvo.Framework.LevelManaging;
using Velmora.App;
using Xunit;

namespace Orvo.Game.Tests.EndToEnd;

public class ContentTests
{
    [Fact]
    public void The_shipped_build_has_no_content_problem()
    {
        Assert.Empty(ContentValidator.Validate(ShippedGame.ContentRoot));
    }

    [Fact]
    public void The_level_list_plays_the_build_in_order_between_the_start_and_the_level_select_and_finale_and_its_chapters_cover_every_level_once()
    {
        using var game = new ShippedGame();
        using var host = game.Start();
        var levels = host.Assets.Load<LevelList>(ContentValidator.LevelListPath)!;
        // Three scenes are not levels: index 0 is the start, and the last two are the level select
        // and the finale. With 33 scenes this takes indexes 1 to 30.
        var build = Enumerable.Range(1, host.Scenes.SceneCountInBuild - 3).Select(host.Scenes.SceneNameAt);
        Assert.Equal("LevelSelect", host.Scenes.SceneNameAt(host.Scenes.SceneCountInBuild - 2));
        Assert.Equal("Finale", host.Scenes.SceneNameAt(host.Scenes.SceneCountInBuild - 1));

        Assert.Equal(build, levels.LevelNames);
        Assert.Empty(levels.IgnoredLevelNames);
        var chapters = levels.m_ChapterLengths!;
        Assert.All(chapters, length => Assert.True(length > 0));
        // Positive lengths that add up to the level count leave no level over and none counted
        // twice; the next check adds that the last level, at index LevelCount - 1, falls in the
        // last chapter.
        Assert.Equal(levels.LevelCount, Enumerable.Range(0, chapters.Length).Sum(levels.GetChapterLength));
        Assert.Equal(chapters.Length - 1, levels.GetChapterIndex(levels.LevelCount - 1));
    }

    /// <summary>
    /// Each row holds the file to damage, how to damage it, and a piece of the message that must
    /// come back. The second value is read by the switch in the test below.
    /// </summary>
    public static TheoryData<string, string, string> BrokenContent => new()
    {
        { "Resources/SharedAssets/LevelList.json", "\"levelNames\": [", "level \"Nowhere\" is not a scene of the build" },
        { "scenes/House.json", "pieces", "the board has no pieces" },
        { "sounds/win.wav", "", "win.wav" },
        { "textures/levels/level01/door.png", "", "door.png" },
    };

    [Theory]
    [MemberData(nameof(BrokenContent))]
    public void Validation_names_the_file_of_each_problem(string file, string change, string expected)
    {
        using var copy = new ContentFolderCopy(ShippedGame.ContentRoot);
        var path = Path.Combine(copy.Root, file);
        // An empty change deletes the file and "pieces" strips the pieces from the scene. Any
        // other value is text to find, after which a level name is inserted: "levelNames": [
        // becomes "levelNames": ["Nowhere", and the old entries follow the comma.
        switch (change)
        {
            case "": File.Delete(path); break;
            case "pieces": File.WriteAllText(path, WithoutPieces(File.ReadAllText(path))); break;
            default: File.WriteAllText(path, File.ReadAllText(path).Replace(change, change + "\"Nowhere\", ")); break;
        }

        var problems = ContentValidator.Validate(copy.Root);

        Assert.Contains(problems, p => p.Contains(expected, StringComparison.Ordinal));
    }

    [Fact]
    public void Validation_reports_each_stored_wiring_position_the_publisher_does_not_have_with_its_path_and_the_names_at_hand()
    {
        using var copy = new ContentFolderCopy(ShippedGame.ContentRoot);
        // Positions count from zero, so using the list's length as the index gives the first one
        // out of range: 3 for actions 0 to 2, and 8 for events 0 to 7 in the next edit.
        Edit(copy, "Resources/Templates/LevelButton.json", "\"ref\": \"choose\" }, \"m_ActionIndex\": 0", "\"ref\": \"choose\" }, \"m_ActionIndex\": 3");
        Edit(copy, "Resources/Templates/Canvas.json", "\"m_EventIndex\": 5,", "\"m_EventIndex\": 8,");

        var problems = ContentValidator.Validate(copy.Root);

        Assert.Contains("content/Resources/Templates/LevelButton.json: $.objects[0].components[6].fields.m_Registers[0].m_ActionIndex: action 3 is not in "
            + "the list of 3 actions that \"Level Button\" (LevelSwitchAction) publishes (0 SelectLevel(), 1 SwitchLevel(), 2 SwitchCurrentLevel()).", problems);
        // Only the start and the end of this message are compared, which leaves the index of the
        // component in the canvas open; the message above is compared whole.
        Assert.Contains(problems, p => p.StartsWith("content/Resources/Templates/Canvas.json: $.objects[0].components[", StringComparison.Ordinal)
            && p.Contains("].m_EventIndex: event 8 is not in the list of 8 events that \"Fade Out\" (CanvasGroupFader) publishes (0 OnStart, 1 OnPlay, "
                + "2 OnPause, 3 OnUpdate, 4 OnRewind, 5 OnComplete, 6 OnStepComplete, 7 OnKill).", StringComparison.Ordinal));
    }

    /// <summary>
    /// Replaces every occurrence of a text in one file of the copy. The assertion comes first
    /// because Replace does nothing when the text is absent, and the test would then validate
    /// undamaged content.
    /// </summary>
    private static void Edit(ContentFolderCopy copy, string file, string from, string to)
    {
        var path = Path.Combine(copy.Root, file);
        var text = File.ReadAllText(path);
        Assert.Contains(from, text);
        File.WriteAllText(path, text.Replace(from, to));
    }

    // The generated scene lists one object per piece after the board; dropping them leaves an empty board.
    private static string WithoutPieces(string scene) =>
        Regex.Replace(scene, @",\s*\{\s*""template"": ""Templates/Piece"".*?\n    \}(?=\s*[,\]])", "", RegexOptions.Singleline);
}
