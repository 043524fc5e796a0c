/*
 * Starts the shipped game at chosen levels and reads the clip name from the shared
 * PersistentMusic.Instance, first for levels of three chapters after a second of play, then across
 * a chapter change made by winning a level. The using declarations dispose the host before the
 * game that made it.
 */
using Orvo.Framework.Audio;
using Velmora.App;
using Xunit;

namespace Orvo.Game.Tests.EndToEnd;

public class ChapterMusicTests
{
    [Theory]
    [InlineData(1, "music")]
    [InlineData(6, "music_chapter2")]
    [InlineData(30, "music_chapter6")]
    public void A_level_plays_the_music_of_its_chapter(int level, string clip)
    {
        using var game = new ShippedGame();
        using var host = game.StartAt(level, 7);
        host.RunFor(1f, ShippedGame.Frame);

        Assert.Equal(clip, PersistentMusic.Instance.MusicPlayer!.Clip!.Name);
        Assert.True(PersistentMusic.Instance.MusicPlayer.IsPlaying);
    }

    [Fact]
    public void Winning_the_last_level_of_a_chapter_goes_on_with_the_next_chapter_s_music()
    {
        using var game = new ShippedGame();
        game.UnlockAllChapters();
        using var host = game.StartAt(5, 7);
        var levels = ShippedGame.LevelNames(host);
        var player = new Autoplayer(host, AutoplayMode.Perfect, null, TextWriter.Null);

        // No level limit is given (null), so this condition ends the run. The list counts from
        // zero: levels[5] is level 6, entered after winning the starting level 5.
        ShippedGame.Play(host, player, ShippedGame.HeadlessLevelFrames, () => host.Scenes.ActiveScene.Name == levels[5], GameRunner.HeadlessFrameSeconds);
        host.RunFor(0.5f, ShippedGame.Frame);

        Assert.Equal("music_chapter2", PersistentMusic.Instance.MusicPlayer!.Clip!.Name);
    }
}
