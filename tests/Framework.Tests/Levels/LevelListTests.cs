/*
 * Pins down how a level list counts, moves, groups and stores its position. Raw indexes run over
 * the whole list, while level indexes count main and ignored entries separately, and numbers are
 * indexes plus one. Make builds the list that nearly all expectations refer to: A B X C D Y at raw
 * 0 to 5, with A B C D as main levels 0 to 3. Tests move the position through the setters, the
 * change methods, scene syncing or loading, then read it back as a raw index.
 */
using Orvo.Framework.LevelManaging;
using Orvo.Framework.ResourceCore.Initialization;
using Orvo.Framework.Tests.Resources;
using Xunit;

namespace Orvo.Framework.Tests.Levels;

public class LevelListTests
{
    /// <summary>
    /// Settings key under which the position is stored; the level switch tests read it as well.
    /// </summary>
    internal const string Key = "7d4c2b1a-0f9e-4d8c-b7a6-5e4d3c2b1a09";

    /// <summary>A B X C D Y with X and Y ignored, loaded through the asset life cycle without auto-loading.</summary>
    internal static LevelList Make(ResourceHost env, string[]? names = null, int[]? chapters = null) =>
        env.Load("levels", () => new LevelList
        {
            Name = "Levels",
            m_Key = new UniqueID(Key),
            m_InitializeOptions = new ResourceInitializeOptions(StartValueMode.InitialValue, autoLoad: false),
            levelNames = [.. names ?? ["A", "B", "X", "C", "D", "Y"]],
            ignoredLevelNames = ["X", "Y"],
            m_ChapterLengths = chapters,
        });

    [Fact]
    public void CountsAndNamesByKind()
    {
        using var env = new ResourceHost();
        var levels = Make(env);
        Assert.Equal(4, levels.LevelCount);
        Assert.Equal(6, levels.RawLevelCount);
        Assert.Equal(["A", "B", "C", "D"], levels.LevelNames);
        Assert.Equal(["X", "Y"], levels.IgnoredLevelNames);
        Assert.Equal("C", levels.GetLevelByIndex(2));
        Assert.Equal("Y", levels.GetLevelByRawNumber(6));
    }

    [Theory]
    [InlineData(3, "C", 2, 3, 4)]
    [InlineData(5, "Y", 1, 2, 6)]
    [InlineData(0, "A", 0, 1, 1)]
    public void CurrentPositionInBothCountings(int raw, string level, int levelIndex, int levelNumber, int rawNumber)
    {
        using var env = new ResourceHost();
        var levels = Make(env);
        // Raw 3 is C, the third main level, hence index 2 and number 3. Raw 5 is Y, the second
        // ignored one, hence index 1 and number 2.
        levels.CurrentRawLevelIndex = raw;
        Assert.Equal(level, levels.CurrentLevel);
        Assert.Equal(levelIndex, levels.CurrentLevelIndex);
        Assert.Equal(levelNumber, levels.CurrentLevelNumber);
        Assert.Equal(rawNumber, levels.CurrentRawLevelNumber);
    }

    [Fact]
    public void SettersPickMainLevelsAndRefuseIndexesOutsideTheList()
    {
        using var env = new ResourceHost();
        var levels = Make(env);
        // Main level 2 is C at raw 3, as X in between is not counted; number 4 is then D at raw 4.
        levels.CurrentLevelIndex = 2;
        Assert.Equal(3, levels.CurrentRawLevelIndex);
        levels.CurrentLevelNumber = 4;
        Assert.Equal(4, levels.CurrentRawLevelIndex);

        // Looking up a missing index throws, so a bad main index never reaches the position.
        var thrown = Assert.ThrowsAny<Exception>(() => levels.CurrentLevelIndex = 4);
        Assert.Equal("Level index 4 does not exist in level data. Cannot return raw level index.", thrown.Message);
        Assert.Equal("Level raw index 6 does not exist in level data. Cannot return level name",
            Assert.ThrowsAny<Exception>(() => levels.GetLevelByRawIndex(6)).Message);

        // The raw setters log and keep the old position instead of throwing. Raw number 0 becomes
        // index -1, which is what the message reports.
        levels.CurrentRawLevelIndex = 6;
        levels.CurrentRawLevelNumber = 0;
        Assert.Equal(4, levels.CurrentRawLevelIndex);
        Assert.Equal(["The index 6 is not in levels range (0-5)", "The index -1 is not in levels range (0-5)"], env.Errors);
    }

    /// <summary>
    /// Raw steps wrap over all 6 entries, so 2 + 7 = 9 lands on 3. Main steps wrap over 4 levels
    /// and skip ignored ones: from D, main level 3, one step gives 4 and wraps to 0, while one step
    /// back from A gives D at raw 4.
    /// </summary>
    [Theory]
    [InlineData(5, true, 1, 0)]
    [InlineData(0, true, -1, 5)]
    [InlineData(2, true, 7, 3)]
    [InlineData(3, false, 1, 4)]
    [InlineData(4, false, 1, 0)]
    [InlineData(0, false, -1, 4)]
    // From an ignored entry the step counts from its index among ignored entries (X is ignored level 0).
    [InlineData(2, false, 1, 1)]
    public void ChangesWrapAround(int startRaw, bool raw, int change, int expectedRaw)
    {
        using var env = new ResourceHost();
        var levels = Make(env);
        levels.CurrentRawLevelIndex = startRaw;
        if (raw) levels.ChangeCurrentRawLevel(change);
        else levels.ChangeCurrentLevel(change);
        Assert.Equal(expectedRaw, levels.CurrentRawLevelIndex);
    }

    [Fact]
    public void ChangingAnEmptyListIsReportedAndChangesNothing()
    {
        using var env = new ResourceHost();
        // An empty array is not null, so Make keeps it instead of falling back to the default
        // names.
        var levels = Make(env, names: []);
        // Wrapping needs a length above zero, so each of the two calls logs one error and leaves
        // the position at 0.
        levels.IncreaseToNextLevel();
        levels.ChangeCurrentLevel(1);
        Assert.Equal(0, levels.CurrentRawLevelIndex);
        Assert.Equal(2, env.Errors.Count());
        Assert.False(levels.IsLastLevel(env.Host.Scenes.CreateScene("A")));
    }

    [Fact]
    public void ChaptersWithLengths()
    {
        using var env = new ResourceHost();
        // Chapters count main levels only. Chapter 0 holds level 0, and chapter 1 asks for 9 but
        // gets the 3 that are left, levels 1 to 3.
        var levels = Make(env, chapters: [1, 9]);
        Assert.Equal(0, levels.GetChapterIndex(0));
        Assert.Equal(1, levels.GetChapterIndex(3));
        Assert.Equal(1, levels.GetChapterLength(0));
        Assert.Equal(3, levels.GetChapterLength(1));
        Assert.Equal(2, levels.GetChapterLevelIndex(3));
        // Raw 4 is D, main level 3, the third level of the second chapter; the chapter number
        // starts at 1 while the index in the chapter starts at 0.
        levels.CurrentRawLevelIndex = 4;
        Assert.Equal((2, 3, 2), (levels.CurrentChapterNumber, levels.CurrentChapterLength, levels.CurrentChapterLevelIndex));
        Assert.Equal("Chapter index 2 is out of chapters range (0-1)", Assert.Throws<IndexOutOfRangeException>(() => levels.GetChapterLength(2)).Message);
        Assert.Equal("Level index 4 is out of range of levels (0-3). Cannot return chapter index.",
            Assert.Throws<IndexOutOfRangeException>(() => levels.GetChapterIndex(4)).Message);
    }

    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(1, 1, 0)]
    [InlineData(2, 2, 0)]
    [InlineData(3, 2, 1)]
    public void LevelsBeyondTheSumOfTheChapterLengthsBelongToTheLastChapter(int levelIndex, int chapter, int inChapter)
    {
        using var env = new ResourceHost();
        // The lengths cover 3 of the 4 main levels, so the last chapter takes the extra one and
        // reports a length of 2 instead of 1.
        var levels = Make(env, chapters: [1, 1, 1]);
        Assert.Equal(chapter, levels.GetChapterIndex(levelIndex));
        Assert.Equal(inChapter, levels.GetChapterLevelIndex(levelIndex));
        Assert.Equal(2, levels.GetChapterLength(2));
    }

    [Fact]
    public void WithoutChapterLengthsEveryLevelIsInChapterZero()
    {
        using var env = new ResourceHost();
        // Null lengths mean one chapter that spans all 4 main levels.
        var levels = Make(env);
        Assert.Equal(0, levels.GetChapterIndex(3));
        Assert.Equal(4, levels.GetChapterLength(0));
        Assert.Equal(3, levels.GetChapterLevelIndex(3));
        Assert.Equal("Chapter index 1 is out of chapters range (0-0)", Assert.Throws<IndexOutOfRangeException>(() => levels.GetChapterLength(1)).Message);
    }

    /// <summary>
    /// A level may be listed more than once. The nearest match at or before the current position
    /// wins; with none there, the first one after it is taken, so B C A D A at position 1 gives 2
    /// and not 4.
    /// </summary>
    [Theory]
    [InlineData(new[] { "A", "B", "A", "C" }, 1, 0)]
    [InlineData(new[] { "A", "B", "A", "C" }, 2, 2)]
    [InlineData(new[] { "A", "B", "A", "C" }, 3, 2)]
    [InlineData(new[] { "B", "C", "A", "D", "A" }, 1, 2)]
    public void FindLevelIndexPrefersTheOccurrenceAtOrBeforeTheCurrentPosition(string[] names, int currentRaw, int expected)
    {
        using var env = new ResourceHost();
        var levels = Make(env, names);
        levels.CurrentRawLevelIndex = currentRaw;
        // Scenes are matched to the list by name, so a scene created on the spot will do.
        var scene = env.Host.Scenes.CreateScene("A");
        Assert.Equal(expected, levels.FindLevelIndex(scene));
        Assert.Equal(expected + 1, levels.FindLevelNumber(scene));
        // A scene that is not listed gives -1 instead of an exception.
        Assert.Equal(-1, levels.FindLevelIndex(env.Host.Scenes.CreateScene("Menu")));
    }

    [Fact]
    public void SceneQueries()
    {
        using var env = new ResourceHost();
        var levels = Make(env);
        var scenes = env.Host.Scenes;
        // Last means the last raw entry, ignored or not: Y qualifies, but D, the last main level,
        // does not.
        Assert.True(levels.IsLastLevel(scenes.CreateScene("Y")));
        Assert.False(levels.IsLastLevel(scenes.CreateScene("D")));
        Assert.True(levels.IsIgnoredLevel(scenes.CreateScene("X")));
        Assert.False(levels.IsLevelScene(scenes.CreateScene("Menu")));
        Assert.Equal(5, levels.FindRawLevelNumber(scenes.CreateScene("D")));
    }

    [Fact]
    public void SyncFollowsTheActiveListedScene()
    {
        using var env = new ResourceHost();
        var levels = Make(env);
        var scenes = env.Host.Scenes;
        scenes.SetActiveScene(scenes.CreateScene("D"));
        // The result tells whether the position moved: true going from 0 to 4, then false as it
        // already matches. An unlisted scene also gives false and leaves the position alone.
        Assert.True(levels.SyncActiveScene());
        Assert.Equal(4, levels.CurrentRawLevelIndex);
        Assert.False(levels.SyncActiveScene());
        scenes.SetActiveScene(scenes.CreateScene("Menu"));
        Assert.False(levels.SyncActiveScene());
        Assert.Equal(4, levels.CurrentRawLevelIndex);
    }

    [Fact]
    public void StoredPositionOutsideTheListIsRefused()
    {
        using var env = new ResourceHost();
        var levels = Make(env);
        levels.CurrentRawLevelIndex = 2;
        // Written straight into the settings to get round the setter's range check; Load has to
        // apply the same check, and the later Save replaces the 9 with the position that was kept.
        env.Settings.SetInt(Key, 9);
        levels.Load();
        Assert.Equal(2, levels.CurrentRawLevelIndex);
        Assert.Equal(["The index 9 is not in levels range (0-5)"], env.Errors);
        levels.Save();
        Assert.Equal(2, env.Settings.GetInt(Key));
    }
}
