/*
 * Drives a level through its states (intro, play, pause, restart, next level) and checks panels,
 * flags, time scale and the stored progress. Controller calls take effect at once for panels,
 * whereas scene changes need a few Steps before the new scene can be inspected.
 */
using Orvo.Engine;
using Orvo.Game.Tests.Fixtures;
using Xunit;

namespace Orvo.Game.Tests.LevelFlow;

public class LevelStatesTests
{
    [Fact]
    public void Intro_play_pause_and_resume_switch_panels_music_speed_and_the_started_flag()
    {
        using var level = new LevelFixture();
        var controller = level.Controller;
        var music = level.Get<AudioSource>("Music");
        (bool, bool, bool, bool, float) State() =>
            (level.Find("Intro").ActiveSelf, level.Find("In Game").ActiveSelf, level.Find("Pause").ActiveSelf, controller.isLevelStarted, music.Pitch);

        // The tuple reads intro, in-game, pause, started flag and music pitch. Music runs at half
        // pitch whenever play is not under way and at 1 during play.
        Assert.Equal((true, false, false, false, 0.5f), State());
        // The scene file places the music under the controller, so a missing parent shows that it
        // was detached during start-up.
        Assert.Null(music.Transform.Parent);
        Assert.False(level.Find("Win").ActiveSelf || level.Find("Lose").ActiveSelf);

        controller.StartGame();
        Assert.Equal((false, true, false, true, 1f), State());
        Assert.Contains("start", level.PlayedClips());
        controller.PauseGame();
        Assert.Equal((false, false, true, false, 0.5f), State());
        controller.ResumeGame();
        Assert.Equal((false, true, false, true, 1f), State());
    }

    [Fact]
    public void The_count_down_shows_three_numbers_then_go_and_starts_play_a_second_later()
    {
        using var level = new LevelFixture();
        var label = level.Get<Label>("Count Down");
        var countDown = level.Controller.GetComponent<ORVO.Velmora.Game.UI.CountDown>()!;
        countDown.StartCountDown();
        level.Steps(5);
        // A second start in the middle of the count must not begin again; otherwise a figure would
        // repeat or the total time below would grow.
        countDown.StartCountDown();
        var shown = new List<string> { label.Text };
        while (!level.Controller.isLevelStarted && shown.Count < 1000)
        {
            level.Steps(1);
            // Records changes rather than frames, so each text appears once however many frames it
            // stays.
            if (label.Text != shown[^1]) shown.Add(label.Text);
            if (label.Text == "Go!" && !level.Controller.isLevelStarted) Assert.True(label.SceneObject.ActiveSelf);
        }
        Assert.Equal(["3", "2", "1", "Go!"], shown);
        // "3", "2", "1" and "Go!" last one second each, which makes four; the margin covers the
        // frame steps.
        Assert.InRange(level.Host.Time.Time, 4f, 4.2f);
        Assert.False(label.SceneObject.ActiveSelf);
    }

    [Theory]
    [InlineData(1, "Level2")]
    [InlineData(2, "Level1")]
    public void Next_goes_to_the_following_level_and_after_the_last_back_to_the_first(int buildIndex, string expected)
    {
        using var level = new LevelFixture();
        // The fixture already starts in the scene with build index 1, so just the other row needs
        // a load.
        if (buildIndex != 1)
        {
            level.Host.Scenes.LoadSceneNow(buildIndex);
            level.Steps(1);
        }
        // Slowed on purpose, so that the check for 1 below proves that changing level restores the
        // normal time scale.
        level.Host.Time.TimeScale = 0.5f;
        level.Controller.LoadNextLevel();
        level.Steps(2);
        Assert.Equal(expected, level.Host.Scenes.ActiveScene.Name);
        Assert.Equal(1f, level.Host.Time.TimeScale);
        // The setting holds the zero-based position in the level list: 1 for Level2, 0 after
        // wrapping round to Level1.
        Assert.Equal(expected == "Level2" ? 1 : 0, level.Host.Settings.GetInt("test-levels"));
    }

    [Fact]
    public void Restart_plays_the_same_level_again_from_its_intro()
    {
        using var level = new LevelFixture();
        level.Controller.StartGame();
        level.Controller.RestartLevel();
        level.Steps(2);
        Assert.Equal("Level1", level.Host.Scenes.ActiveScene.Name);
        Assert.True(level.Find("Intro").ActiveSelf);
        Assert.False(level.Controller.isLevelStarted);
        // Two is the default number of pieces. Arts left over from the first visit would raise the
        // count.
        Assert.Equal(2, level.Crane.Arts.Count);
    }

    [Fact]
    public void Level_entries_not_in_the_build_are_reported_and_skipped()
    {
        using var level = new LevelFixture(levelList: ["Level1", "Missing", "Level2"]);
        level.Controller.LoadNextLevel();
        level.Steps(2);
        Assert.Equal("Level2", level.Host.Scenes.ActiveScene.Name);
        Assert.True(level.Logs.Contains("Missing", LogLevel.Error));
        // The missing entry keeps its place in the numbering, so Level2 is stored as position 2
        // and not 1.
        Assert.Equal(2, level.Host.Settings.GetInt("test-levels"));
    }

    [Fact]
    public void A_level_left_while_a_piece_hangs_on_the_hook_starts_its_next_visit_with_nothing_to_drop()
    {
        using var level = new LevelFixture();
        level.StartAndFetchFirstPiece();
        level.Controller.RestartLevel();
        level.Steps(2);
        Assert.False(level.Manager.canDrop);
        // With nothing to drop, the release must have no effect: the crane doesn't go to reload
        // and the first piece stays on the board.
        level.Crane.Release();
        level.Steps(2);
        Assert.False(level.Crane.m_IsReloading);
        Assert.True(level.Find("Piece 0").ActiveSelf);
    }

    [Fact]
    public void The_start_scene_enters_the_stored_level()
    {
        using var level = new LevelFixture();
        level.Controller.LoadNextLevel();
        level.Steps(2);
        // Build index 0 is the start scene. It has to read the position stored by LoadNextLevel
        // and move on to Level2, which takes a further scene change and hence more steps.
        level.Host.Scenes.LoadSceneNow(0);
        level.Steps(3);
        Assert.Equal("Level2", level.Host.Scenes.ActiveScene.Name);
    }
}
