/*
 * Checks the two places that offer a Watch button, the end panel and the level map, against a
 * replay library held in memory. Each test puts its KeptRounds into the host's services, decides
 * which levels have a round, and then reads from the Watched list which level a click asked for.
 */
using Orvo.Engine;
using Velmora.App;
using Xunit;

namespace Orvo.Game.Tests.EndToEnd;

public class WatchTests
{
    /// <summary>
    /// Kept decides what HasReplay answers and Watched records requests in order, so a test can see
    /// both a wrong level and a doubled click.
    /// </summary>
    private sealed class KeptRounds : IReplayLibrary
    {
        public HashSet<string> Kept { get; } = new();
        public List<string> Watched { get; } = new();
        public bool HasReplay(string level) => Kept.Contains(level);
        public void Watch(string level) => Watched.Add(level);
    }

    [Fact]
    public void The_end_panel_offers_Watch_once_a_round_of_the_level_is_kept_and_a_click_plays_that_level_s_round()
    {
        using var game = new ShippedGame();
        var first = game.ReadLevelNames()[0];
        using var host = game.Start();
        var rounds = new KeptRounds();
        host.Services.Replays = rounds;
        var player = new Autoplayer(host, AutoplayMode.Perfect, 1, TextWriter.Null);
        ShippedGame.Play(host, player, 30 * 120);

        // With nothing kept the lookup of the button has to throw, which proves the button is
        // absent before the round is added.
        Assert.Throws<InvalidOperationException>(() => PlayerPointer.Button(host, "Watch"));
        rounds.Kept.Add(first);
        // The panel is already open when the round appears, so a few frames must pass before the
        // button can be clicked.
        host.RunFor(0.1f, ShippedGame.Frame);
        PlayerPointer.Click(host, "Watch");

        Assert.Equal([first], rounds.Watched);
    }

    [Fact]
    public void The_level_map_offers_Watch_on_the_levels_with_a_kept_round_only_and_a_click_plays_that_round()
    {
        using var game = new ShippedGame();
        var names = game.ReadLevelNames();
        using var host = game.Start();
        var rounds = new KeptRounds();
        rounds.Kept.Add(names[1]);
        host.Services.Replays = rounds;
        PlayerPointer.OpenLevelSelect(host, names[0]);

        // Each Watch button is identified by the name of its parent object, so an offer on a wrong
        // level would show up in the list.
        var offered = host.Scenes.FindObjectsOfType<Button>().Where(b => b.SceneObject.Name == "Watch")
            .Select(b => b.Transform.Parent!.SceneObject.Name).ToList();
        PlayerPointer.Click(host, "Watch");

        Assert.Equal(["Level 2"], offered);
        Assert.Equal([names[1]], rounds.Watched);
        // The press is the Watch button's, not also the level button's beneath it.
        host.RunFor(1f, ShippedGame.Frame);
        Assert.Equal("LevelSelect", host.Scenes.ActiveScene.Name);
    }
}
