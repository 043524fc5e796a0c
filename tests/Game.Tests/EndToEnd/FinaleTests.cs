/*
 * Wins the last level by autoplay, follows Next to the finale and Play again back to level one. It
 * all runs on one host, so the cards show the stars just earned.
 */
using Orvo.Engine;
using ORVO.Velmora.Game.UI;
using Velmora.App;
using Xunit;

namespace Orvo.Game.Tests.EndToEnd;

public class FinaleTests
{
    [Fact]
    public void Next_after_the_last_level_shows_the_gallery_of_every_picture_with_its_stars_then_play_again_enters_level_one()
    {
        using var game = new ShippedGame();
        var names = game.ReadLevelNames();
        // StartAt counts levels from one, so the number of names is the last level.
        using var host = game.StartAt(names.Count, seed: 1);
        var player = new Autoplayer(host, AutoplayMode.Perfect, 1, TextWriter.Null);
        ShippedGame.Play(host, player, 30 * 120);
        Assert.Equal(3, player.Results.Single().Stars);

        PlayerPointer.Click(host, "Next");
        PlayerPointer.WaitForScene(host, "Finale");
        host.RunFor(0.5f, ShippedGame.Frame);
        var cards = host.Scenes.FindObjectsOfType<StarsDisplay>().ToList();
        Assert.Equal(names.Count, cards.Count);
        // Cards are matched by the name of their resource, the level name plus " Best Stars". Only
        // the last level was played, so the other cards must show 0.
        Assert.Equal(3, cards.Single(c => c.m_Resource!.Name == names[^1] + " Best Stars").m_Resource!.GetValue());
        Assert.All(cards.Where(c => c.m_Resource!.Name != names[^1] + " Best Stars"), c => Assert.Equal(0, c.m_Resource!.GetValue()));
        // The position is back at the first level as soon as the finale shows, before Play again
        // is clicked.
        Assert.Equal(0, host.Settings.GetInt("velmora.levelList", -1));

        PlayerPointer.Click(host, "Play again");
        PlayerPointer.WaitForScene(host, names[0]);
        Assert.DoesNotContain(game.Log.Entries, e => e.Level is LogLevel.Error or LogLevel.Exception);
    }
}
