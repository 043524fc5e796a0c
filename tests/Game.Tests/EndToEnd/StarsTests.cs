using Orvo.Engine;
using ORVO.Velmora.Game.UI;
using Velmora.App;
using Xunit;

namespace Orvo.Game.Tests.EndToEnd;

public class StarsTests
{
    private const int FramesPerLevel = 30 * 120;
    private const string TotalKey = "velmora.stars.total";

    [Fact]
    public void A_better_replay_adds_the_difference_to_the_stored_total_which_the_level_select_counter_shows()
    {
        using var game = new ShippedGame();
        // An earlier run won the first level with one star.
        var first = game.ReadLevelNames()[0];
        game.Store(("velmora.bestStars." + first, 1), (TotalKey, 1));

        using var host = game.Start();
        var player = new Autoplayer(host, AutoplayMode.Perfect, 1, TextWriter.Null);
        var (largest, flying) = (0f, 0);
        ShippedGame.Play(host, player, FramesPerLevel, until: () =>
        {
            largest = MathF.Max(largest, ThirdStar(host)?.LocalScale.X ?? 0f);
            flying = Math.Max(flying, host.Scenes.FindObjectsOfType<ConfettiPiece>().Count());
            return false;
        });

        Assert.Equal(3, player.Results.Single().Stars);
        Assert.Equal(3, host.Settings.GetInt("velmora.bestStars." + first, -1));
        Assert.Equal(3, host.Settings.GetInt(TotalKey, -1));
        // The third star pops as it lights; then "New best!" and the two new stars counted out.
        host.RunFor(2f, ShippedGame.Frame);
        Assert.InRange(largest, 1.2f, 1.4f);
        Assert.Equal(1f, ThirdStar(host)!.LocalScale.X, 3);
        // Three stars burst confetti, every piece from the pools made with the panel (four templates, twenty each).
        Assert.True(flying > 20, $"{flying} pieces in flight");
        Assert.Equal(4 + 4 * 20, host.Scenes.FindObjectsOfType<ConfettiPiece>(includeInactive: true).Count(c => OnWinPanel(c.Transform)));
        Assert.Empty(host.Scenes.FindObjectsOfType<ConfettiPiece>());
        Assert.True(Named(host, "New Best").ActiveInHierarchy);
        Assert.Equal("+2", Named(host, "New Stars").GetComponent<Label>()!.Text);
        PlayerPointer.Click(host, "Levels");
        PlayerPointer.WaitForScene(host, "LevelSelect");
        host.RunFor(0.5f, ShippedGame.Frame);
        Assert.Equal("3", Counter(host).Text);
        Assert.DoesNotContain(game.Log.Entries, e => e.Level is LogLevel.Error or LogLevel.Exception);
    }

    private static SceneObject Named(EngineHost host, string name) =>
        host.Scenes.FindObjectsOfType<Transform>(includeInactive: true).First(t => t.SceneObject.Name == name && t.SceneObject.ActiveInHierarchy).SceneObject;

    private static bool OnWinPanel(Transform? t)
    {
        for (; t is not null; t = t.Parent)
            if (t.SceneObject.Name == "Win") return true;
        return false;
    }

    private static Transform? ThirdStar(EngineHost host) =>
        host.Scenes.FindObjectsOfType<Transform>().FirstOrDefault(t => t.SceneObject.Name == "Star3" && t.Parent?.Parent?.Parent?.SceneObject.Name == "Win");

    private static Label Counter(EngineHost host) =>
        host.Scenes.FindObjectsOfType<Label>().Single(l => l.SceneObject.Name == "Total" && l.Transform.Parent?.SceneObject.Name == "Star Counter");
}
