/*
 * Plays the shipped game from a stored star count to check how chapter 2 is shown, refused and
 * opened around its limit of 8 stars. Each test writes settings with game.Store before game.Start,
 * since the game resumes from them, and then mixes pointer clicks with autoplayed levels on the
 * same host. Cover and Missing look up the lock of chapter 2 in the current scene, so the level
 * select must be loaded before they are called.
 */
using Orvo.Engine;
using Orvo.Framework.LevelManaging;
using ORVO.Velmora.Game.UI;
using Velmora.App;
using Xunit;

namespace Orvo.Game.Tests.EndToEnd;

public class ChapterUnlockTests
{
    /// <summary>
    /// Frame limit handed to ShippedGame.Play for one level: 30 * 120 = 3600.
    /// </summary>
    private const int FramesPerLevel = 30 * 120;

    [Fact]
    public void Chapter_two_stays_locked_until_the_stars_reach_its_number_then_opens_with_a_toast_and_its_levels_play()
    {
        using var game = new ShippedGame();
        // An earlier run won the first two levels with three stars each: 6 of the 8 stars chapter 2 needs.
        var names = game.ReadLevelNames();
        // The stored list position counts from zero: 2 resumes at LevelNames[2], the third level,
        // which the wait below expects.
        game.Store(("velmora.bestStars." + names[0], 3), ("velmora.bestStars." + names[1], 3), ("velmora.stars.total", 6), ("velmora.levelList", 2));
        using var host = game.Start();
        var levels = host.Assets.Load<LevelList>(ContentValidator.LevelListPath)!;
        PlayerPointer.WaitForScene(host, levels.LevelNames[2]);
        host.RunFor(0.2f, ShippedGame.Frame);

        OpenLevelSelect(host);
        Assert.True(Cover(host).ActiveInHierarchy);
        Assert.Equal("2 more stars", Missing(host).Text);
        // A cover alone would only hide the button from the pointer; the first level of chapter 2
        // must also be out of reach of the keyboard focus.
        Assert.DoesNotContain(host.Ui.Focus.Candidates, b => b.SceneObject.Name == "Level 6");
        PlayerPointer.Click(host, "Back");
        PlayerPointer.WaitForScene(host, levels.LevelNames[2]);

        var player = new Autoplayer(host, AutoplayMode.Perfect, 1, TextWriter.Null);
        var toasted = false;
        // The condition returns false each time, so it does not cut the run short. It is there to
        // look at the toast during play, as the text may be gone once Play returns, and the |=
        // keeps a single sighting.
        ShippedGame.Play(host, player, FramesPerLevel, until: () =>
        {
            toasted |= ToastDisplay.Instance.Shown == "Chapter 2 unlocked!";
            return false;
        });
        Assert.Equal(3, player.Results.Single().Stars);
        // The win brings 6 + 3 = 9 stars, past the 8 needed. With -1 as the default, a key that
        // was never written fails both this check and the next instead of passing for a stored 0.
        Assert.Equal(1, host.Settings.GetInt("velmora.chapterUnlocked.2", -1));
        Assert.Equal(0, host.Settings.GetInt("velmora.chapterUnlocked.3", -1));
        Assert.True(toasted);

        host.RunFor(1f, ShippedGame.Frame);
        OpenLevelSelect(host);
        Assert.False(Cover(host).ActiveInHierarchy);
        PlayerPointer.Click(host, "Tab 2");
        // Gives the map time to move to chapter 2 before the button on it is clicked.
        host.RunFor(0.6f, ShippedGame.Frame);
        PlayerPointer.Click(host, "Level 6");
        PlayerPointer.WaitForScene(host, levels.LevelNames[5]);
        Assert.DoesNotContain(game.Log.Entries, e => e.Level is LogLevel.Error or LogLevel.Exception);
    }

    [Fact]
    public void Next_on_the_last_level_of_an_open_chapter_goes_to_the_level_select_while_the_next_chapter_is_locked()
    {
        using var game = new ShippedGame();
        // Four one-star wins, then the last level of chapter 1 with three: 7 of the 8 stars chapter 2 needs.
        var names = game.ReadLevelNames();
        // Four levels with one star each match the stored total of 4, and position 4 resumes at
        // names[4], the fifth level.
        game.Store([.. names.Take(4).Select(n => ("velmora.bestStars." + n, 1)), ("velmora.stars.total", 4), ("velmora.levelList", 4)]);
        using var host = game.Start();
        PlayerPointer.WaitForScene(host, names[4]);
        var player = new Autoplayer(host, AutoplayMode.Perfect, 1, TextWriter.Null);
        ShippedGame.Play(host, player, FramesPerLevel);
        Assert.Equal(3, player.Results.Single().Stars);
        // 4 + 3 = 7 leaves the player one star short, which the toast below has to say.
        Assert.Equal(7, host.Settings.GetInt("velmora.stars.total", -1));

        PlayerPointer.Click(host, "Next");
        PlayerPointer.WaitForScene(host, "LevelSelect");
        Assert.True(host.RunUntil(() => ToastDisplay.Instance.Shown == "Chapter 2 needs 1 more star", 2f, ShippedGame.Frame));
        // The stored position stays on the level just won, so starting again does not enter the locked chapter.
        Assert.Equal(4, host.Settings.GetInt("velmora.levelList", -1));
        Assert.True(Cover(host).ActiveInHierarchy);
        // The autoplay, left on the level select, plays that level again for the star still missing.
        var again = new Autoplayer(host, AutoplayMode.Perfect, 1, TextWriter.Null);
        ShippedGame.Play(host, again, FramesPerLevel);
        Assert.Equal(names[4], again.Results.Single().Scene);
        Assert.DoesNotContain(game.Log.Entries, e => e.Level is LogLevel.Error or LogLevel.Exception);
    }

    /// <summary>
    /// Works from a level's intro, where the "Levels" button is. The extra half second lets the new
    /// scene settle before callers read or click it.
    /// </summary>
    private static void OpenLevelSelect(EngineHost host)
    {
        PlayerPointer.Click(host, "Levels");
        PlayerPointer.WaitForScene(host, "LevelSelect");
        host.RunFor(0.5f, ShippedGame.Frame);
    }

    private static SceneObject Cover(EngineHost host) => Section(host).GetComponent<ChapterLock>()!.m_Cover!;

    private static Label Missing(EngineHost host) => Section(host).GetComponent<ChapterLock>()!.m_MissingText!;

    /// <summary>
    /// Picks the lock by the name of its object; Single throws when no section or more than one has
    /// that name.
    /// </summary>
    private static SceneObject Section(EngineHost host) =>
        host.Scenes.FindObjectsOfType<ChapterLock>().Single(l => l.SceneObject.Name == "Section 2").SceneObject;
}
