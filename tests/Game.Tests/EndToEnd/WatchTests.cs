using Orvo.Engine;
using Velmora.App;
using Xunit;

namespace Orvo.Game.Tests.EndToEnd;

public class WatchTests
{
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

        Assert.Throws<InvalidOperationException>(() => PlayerPointer.Button(host, "Watch"));
        rounds.Kept.Add(first);
        host.RunFor(0.1f, ShippedGame.Frame);
        PlayerPointer.Click(host, "Watch");

        Assert.Equal([first], rounds.Watched);
    }
}
