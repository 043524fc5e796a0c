/*
 * Drives the level select by pointer and by keys and checks that tabs, dragging and level buttons
 * lead to the right chapter and scene. Each test opens the map from a level's intro with
 * PlayerPointer.OpenLevelSelect, acts, lets some frames run, and reads the outcome through
 * ShownChapter, the scroll position or the loaded scene. Tests that enter later chapters call
 * UnlockAllChapters before the game starts. Level numbers and chapter names count from one, while
 * LevelNames counts from zero.
 */
using System.Numerics;
using Orvo.Engine;
using Orvo.Framework.LevelManaging;
using Orvo.Framework.UI.Paging;
using Velmora.App;
using Xunit;

namespace Orvo.Game.Tests.EndToEnd;

public class LevelSelectTests
{
    [Fact]
    public void Levels_on_the_intro_opens_the_map_whose_tabs_and_scrolling_switch_chapters_and_whose_buttons_start_a_level()
    {
        using var game = new ShippedGame();
        game.UnlockAllChapters();
        using var host = game.Start();
        var levels = host.Assets.Load<LevelList>(ContentValidator.LevelListPath)!;
        PlayerPointer.OpenLevelSelect(host, levels.LevelNames[0]);
        var chapters = levels.m_ChapterLengths!.Length;
        // One tab per chapter, and the player's own pictures last.
        Assert.Equal(Enumerable.Range(1, chapters + 1).Select(n => $"Tab {n}"), Tabs(host));
        Assert.Equal("Chapter 1", ShownChapter(host));
        // Inactive labels are searched too, so a hidden hint fails the assertion below with a
        // clear result instead of making Single throw.
        var hint = host.Scenes.FindObjectsOfType<Label>(includeInactive: true).Single(l => l.Text.StartsWith("Swipe the levels")).SceneObject;
        Assert.True(hint.ActiveInHierarchy);
        host.RunFor(3f, ShippedGame.Frame);
        Assert.True(hint.ActiveInHierarchy, "hint gone early");

        PlayerPointer.Click(host, $"Tab {chapters}");
        host.RunFor(0.6f, ShippedGame.Frame);
        Assert.Equal($"Chapter {chapters}", ShownChapter(host));
        // The extra page for the player's own pictures makes chapters + 1 pages and so as many
        // steps as chapters. With six chapters, the last one rests at 5/6 = 0.833, not at 1.
        Assert.Equal((chapters - 1f) / chapters, Scroll(host).NormalizedPosition.X, 3);

        // One view's width to the right brings the chapter before the last into view.
        var view = (RectTransform)Scroll(host).Transform;
        var centre = PlayerPointer.Centre(host, Scroll(host));
        // Drags from the left edge of the view to its right edge, half a width to each side of the
        // centre. The width is in layout units, so Scale turns it into pixels.
        PlayerPointer.Drag(host, centre - new Vector2(view.Rect.Width * Scale(host) / 2f, 0f), centre + new Vector2(view.Rect.Width * Scale(host) / 2f, 0f));
        host.RunFor(0.5f, ShippedGame.Frame);
        Assert.Equal($"Chapter {chapters - 1}", ShownChapter(host));

        // Adds up the chapters before the one shown. With six chapters of five levels, the first
        // four hold 20, so chapter 5 begins at level 21.
        var firstOfChapter = levels.m_ChapterLengths.Take(chapters - 2).Sum() + 1;
        PlayerPointer.Click(host, $"Level {firstOfChapter}");
        PlayerPointer.WaitForScene(host, levels.LevelNames[firstOfChapter - 1]);
        Assert.Equal(firstOfChapter, levels.CurrentLevelNumber);
        Assert.DoesNotContain(game.Log.Entries, e => e.Level is LogLevel.Error or LogLevel.Exception);
    }

    [Fact]
    public void Quit_on_the_level_select_ends_the_game()
    {
        using var game = new ShippedGame();
        using var host = game.Start();
        var levels = host.Assets.Load<LevelList>(ContentValidator.LevelListPath)!;
        PlayerPointer.OpenLevelSelect(host, levels.LevelNames[0]);
        Assert.False(host.QuitRequested);

        PlayerPointer.Click(host, "Quit");
        Assert.True(host.QuitRequested);
    }

    [Fact]
    public void Keys_alone_reach_a_chapter_tab_then_one_of_its_levels_and_start_it()
    {
        using var game = new ShippedGame();
        game.UnlockAllChapters();
        using var host = game.Start();
        var levels = host.Assets.Load<LevelList>(ContentValidator.LevelListPath)!;
        PlayerPointer.OpenLevelSelect(host, levels.LevelNames[0]);

        var chapters = levels.m_ChapterLengths!;
        // Levels before chapter 3: with five in each chapter that is 10, so the range below is 11
        // to 15.
        var third = chapters.Take(2).Sum();
        PressUntilFocused(host, Key.Tab, "Tab 3");
        Press(host, Key.Enter);
        host.RunFor(0.6f, ShippedGame.Frame);
        Assert.Equal("Chapter 3", ShownChapter(host));
        // Which button the arrow lands on depends on the layout, so any level of chapter 3 is
        // accepted and its number is read from the button's name: "Level 11" gives 11.
        Press(host, Key.DownArrow);
        var focused = host.Ui.Focus.Focused!.SceneObject.Name;
        var number = int.Parse(focused["Level ".Length..]);
        Assert.InRange(number, third + 1, third + chapters[2]);
        Press(host, Key.Enter);

        PlayerPointer.WaitForScene(host, levels.LevelNames[number - 1]);
        Assert.Equal(number, levels.CurrentLevelNumber);
    }

    [Fact]
    public void The_map_opens_at_the_chapter_of_the_current_level()
    {
        using var game = new ShippedGame();
        // StartAt takes the level number 12, while the list calls below take its index, 11.
        using var host = game.StartAt(12, seed: 1);
        var levels = host.Assets.Load<LevelList>(ContentValidator.LevelListPath)!;
        var chapter = levels.GetChapterNumber(11);

        PlayerPointer.OpenLevelSelect(host, levels.LevelNames[11]);

        Assert.Equal($"Chapter {chapter}", ShownChapter(host));
        // Multiplying by the number of steps turns the scroll position into a page index from
        // zero: with six chapters, 2/6 gives 2 for chapter 3. Rounding removes small errors of the
        // float.
        Assert.Equal(chapter - 1, (int)MathF.Round(Scroll(host).NormalizedPosition.X * levels.m_ChapterLengths!.Length));
    }

    /// <summary>
    /// The tap is only scripted here; the frames that follow let the game handle it before the
    /// caller looks at the focus.
    /// </summary>
    private static void Press(EngineHost host, Key key)
    {
        host.Input.Script(s => s.Tap(key));
        host.RunFor(0.1f, ShippedGame.Frame);
    }

    /// <summary>
    /// Gives up after 40 presses, so a button the focus cannot reach fails the assertion instead of
    /// looping forever.
    /// </summary>
    private static void PressUntilFocused(EngineHost host, Key key, string button)
    {
        for (var i = 0; i < 40 && host.Ui.Focus.Focused?.SceneObject.Name != button; i++) Press(host, key);
        Assert.Equal(button, host.Ui.Focus.Focused?.SceneObject.Name);
    }

    private static IEnumerable<string> Tabs(EngineHost host) =>
        host.Scenes.FindObjectsOfType<Orvo.Framework.UI.TabManaging.TabButton>().Select(t => t.SceneObject.Name);

    /// <summary>The chapter whose banner page is current: the one whose tab is selected.</summary>
    private static string? ShownChapter(EngineHost host) =>
        host.Scenes.FindObjectsOfType<PageManager>().Select(m => m.CurrentPage).FirstOrDefault(p => p is not null && p.SceneObject.Name.StartsWith("Chapter"))?.SceneObject.Name;

    private static ScrollView Scroll(EngineHost host) => host.Scenes.FindObjectOfType<ScrollView>()!;

    /// <summary>
    /// Pixels per layout unit, for a layout 1920 units high: on a screen 960 pixels high it is 0.5,
    /// and a view 1000 units wide covers 500 pixels.
    /// </summary>
    private static float Scale(EngineHost host) => host.Rendering.ScreenHeight / 1920f;
}
