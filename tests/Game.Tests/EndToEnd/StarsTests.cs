using Orvo.Engine;
using Orvo.Framework.UI.ResourceCollecting;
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
        var (largest, flying, starsInFlight, offPanel) = (0f, 0, 0, 0);
        var counted = new List<string>();
        bool Watch()
        {
            largest = MathF.Max(largest, ThirdStar(host)?.LocalScale.X ?? 0f);
            flying = Math.Max(flying, host.Scenes.FindObjectsOfType<ConfettiPiece>().Count());
            offPanel += host.Scenes.FindObjectsOfType<ConfettiPiece>().Count(c => !OnWinPanel(c.Transform));
            starsInFlight = Math.Max(starsInFlight, host.Scenes.FindObjectsOfType<FlyingResource>().Count());
            if (WinCounter(host) is { } counter && (counted.Count == 0 || counted[^1] != counter.Text)) counted.Add(counter.Text);
            return false;
        }
        ShippedGame.Play(host, player, FramesPerLevel, until: Watch);

        Assert.Equal(3, player.Results.Single().Stars);
        Assert.Equal(3, host.Settings.GetInt("velmora.bestStars." + first, -1));
        Assert.Equal(3, host.Settings.GetInt(TotalKey, -1));
        // The third star pops as it lights; then "New best!" and the two new stars counted out.
        host.RunUntil(Watch, 2f, ShippedGame.Frame);
        Assert.InRange(largest, 1.2f, 1.4f);
        Assert.Equal(1f, ThirdStar(host)!.LocalScale.X, 3);
        // Three stars burst confetti, every piece from the pools made with the panel (four templates, twelve each: the
        // burst's twelve rounds of one piece per template are all in flight at once), and flying on the panel (at the
        // scene root a piece is on no canvas and is not drawn).
        Assert.True(flying > 20, $"{flying} pieces in flight");
        Assert.Equal(0, offPanel);
        Assert.Equal(4 + 4 * 12, host.Scenes.FindObjectsOfType<ConfettiPiece>(includeInactive: true).Count(c => OnWinPanel(c.Transform)));
        Assert.Empty(host.Scenes.FindObjectsOfType<ConfettiPiece>());
        Assert.True(Named(host, "New Best").ActiveInHierarchy);
        Assert.Equal("+2", Named(host, "New Stars").GetComponent<Label>()!.Text);
        // The two new stars fly together into the panel's counter, which counts up from the old total as each arrives;
        // the fliers are the three the collector's pool made with the level, back at rest.
        Assert.Equal(2, starsInFlight);
        Assert.Equal(["1", "2", "3"], counted);
        Assert.Equal(3, host.Scenes.FindObjectsOfType<FlyingResource>(includeInactive: true).Count());
        Assert.Empty(host.Scenes.FindObjectsOfType<FlyingResource>());
        // Beside the target, the board as the player left it: each piece where it landed (a perfect game: its home).
        var placed = Named(host, "Placed").GetComponentsInChildren<RawImage>().ToDictionary(p => p.Texture!.Name, p => (RectTransform)p.Transform);
        Assert.Equal(["door", "roof", "walls"], placed.Keys.Order());
        var door = placed["door"];
        Assert.Equal(0.5f, (door.AnchorMin.X + door.AnchorMax.X) / 2, 2);
        Assert.Equal(1f - 740f / 1000f, (door.AnchorMin.Y + door.AnchorMax.Y) / 2, 2);
        Assert.Equal(158f / 1000f, door.AnchorMax.X - door.AnchorMin.X, 2);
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

    private static Label? WinCounter(EngineHost host) =>
        host.Scenes.FindObjectsOfType<Label>().FirstOrDefault(l => l.SceneObject.Name == "Total" && OnWinPanel(l.Transform));

    private static Label Counter(EngineHost host) =>
        host.Scenes.FindObjectsOfType<Label>().Single(l => l.SceneObject.Name == "Total" && l.Transform.Parent?.SceneObject.Name == "Star Counter");
}
