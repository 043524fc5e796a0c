/*
 * Drives the workshop through real clicks and checks the stored settings, the labels and the
 * effect in play. Stars are never taken from the stored total: purchases raise a separate spent
 * count, and the balance shown is total minus spent. Each test starts several hosts from one
 * ShippedGame, so a purchase made in one run must be read back from storage in the next. The
 * private helpers open the workshop and find rows, labels, painters and renderers by object name.
 */
using Orvo.Engine;
using Orvo.Framework.LevelManaging;
using ORVO.Velmora.Game;
using ORVO.Velmora.Game.UI;
using Velmora.App;
using Xunit;

namespace Orvo.Game.Tests.EndToEnd;

public class WorkshopTests
{
    /// <summary>
    /// These keys and the workshop keys below are spelled out as stored, so renaming one in the
    /// game fails the tests.
    /// </summary>
    private const string Spent = "velmora.stars.spent";
    private const string Total = "velmora.stars.total";

    [Fact]
    public void A_look_bought_with_stars_is_kept_and_painted_in_the_next_run_and_one_the_balance_cannot_pay_is_refused()
    {
        using var game = new ShippedGame();
        // The stars are stored before the host starts, so the game finds them in its settings when
        // it loads.
        game.Store((Total, 12));
        using (var host = game.Start())
        {
            OpenWorkshop(host);
            Assert.Equal("12", Balance(host).Text);
            Assert.Equal("Buy · 6 ★", Status(host, "Crane Brushed steel"));

            PlayerPointer.Click(host, "Crane Brushed steel");
            Assert.True(host.RunUntil(() => ToastDisplay.Instance.Shown == "Crane look bought", 2f, ShippedGame.Frame));
            // The fallback of -1 is a value no purchase yields, so a key that was never written
            // cannot pass for a stored number.
            Assert.Equal(6, host.Settings.GetInt(Spent, -1));
            Assert.Equal(1, host.Settings.GetInt("velmora.workshop.crane.steel.bought", -1));
            Assert.Equal(1, host.Settings.GetInt("velmora.workshop.crane.chosen", -1));
            // The total stays at 12 while the spent count rises to 6, which leaves the 6 that the
            // balance shows.
            Assert.Equal(12, host.Settings.GetInt(Total, -1));
            Assert.Equal("6", Balance(host).Text);
            Assert.Equal(("Chosen", "Choose"), (Status(host, "Crane Brushed steel"), Status(host, "Crane Sunny yellow")));

            // Candy pink costs 15 of the 6 left: refused with a toast, nothing stored changes.
            PlayerPointer.Click(host, "Crane Candy pink");
            Assert.True(host.RunUntil(() => ToastDisplay.Instance.Shown == "Not enough stars", 5f, ShippedGame.Frame));
            Assert.Equal(6, host.Settings.GetInt(Spent, -1));
            // A result of 0 rather than the fallback -1 means the entry exists and says not
            // bought.
            Assert.Equal(0, host.Settings.GetInt("velmora.workshop.crane.candy.bought", -1));
            Assert.Equal(1, host.Settings.GetInt("velmora.workshop.crane.chosen", -1));
            Assert.Equal("6", Balance(host).Text);

            PlayerPointer.Click(host, "Board Dark walnut");
            // The board look costs 5: spent goes from 6 to 11, and 12 - 11 leaves 1.
            Assert.Equal(11, host.Settings.GetInt(Spent, -1));
            Assert.Equal("1", Balance(host).Text);
            Assert.Equal(12, host.Settings.GetInt(Total, -1));
        }

        // A new host on the same game has only the stored choices to go by, so the looks seen here
        // were loaded and not carried over in memory.
        using (var host = game.Start())
        {
            var levels = host.Assets.Load<LevelList>(ContentValidator.LevelListPath)!;
            PlayerPointer.WaitForIntro(host, levels.LevelNames[0]);
            // The painters are compared by the title of the look they applied, and the materials
            // below confirm that it reached the meshes.
            Assert.Equal(("Brushed steel", "Dark walnut"), (Painter(host, "Crane").Painted?.m_Title, Painter(host, "Board").Painted?.m_Title));
            var body = Renderer(host, "Trolley").SharedMaterial!;
            Assert.Equal("look_steel", body.MainTexture?.Name);
            Assert.Equal(new Color(0x2F / 255f, 0x6F / 255f, 0xD0 / 255f), Renderer(host, "Cab").SharedMaterial!.Color);
            Assert.Equal("look_walnut", Renderer(host, "Frame").SharedMaterial!.MainTexture?.Name);

            // Choosing the first crane look again costs nothing.
            OpenWorkshop(host);
            PlayerPointer.Click(host, "Crane Sunny yellow");
            // The chosen index returns to 0 while spent stays at 11.
            Assert.Equal((0, 11), (host.Settings.GetInt("velmora.workshop.crane.chosen", -1), host.Settings.GetInt(Spent, -1)));
        }
        Assert.DoesNotContain(game.Log.Entries, e => e.Level is LogLevel.Error or LogLevel.Exception);
    }

    [Fact]
    public void The_steady_hook_costs_what_its_table_says_per_level_stops_at_its_last_and_narrows_the_swing_in_play()
    {
        using var game = new ShippedGame();
        // The plain swing is measured before any stars are stored, so it is the baseline without
        // the upgrade.
        var plain = SwingWhilePlaying(game);
        game.Store((Total, 30));
        game.UnlockAllChapters();
        using (var host = game.Start())
        {
            OpenWorkshop(host);
            const string row = "Steady hook";
            var seen = new List<(string, string, int)>();
            // Four presses meet three levels for sale. The state is noted before each press, so
            // spent reads 0, then 4, then 4 + 8 = 12, then 12 + 12 = 24, and the fourth press
            // lands on a row that already says Best.
            for (var press = 0; press < 4; press++)
            {
                seen.Add((Title(host, row), Status(host, row), host.Settings.GetInt(Spent, 0)));
                PlayerPointer.Click(host, row);
            }
            Assert.Equal([
                ("Steady hook · level 1", "Up · 4 ★", 0),
                ("Steady hook · level 2", "Up · 8 ★", 4),
                ("Steady hook · level 3", "Up · 12 ★", 12),
                ("Steady hook · level 4", "Best", 24)], seen);
            // Of the 30 stars 6 remain, so the last press is refused because the top level is
            // reached and not for lack of stars. The stored level counts from 1, so three
            // purchases give 4.
            Assert.Equal((24, 4), (host.Settings.GetInt(Spent, -1), host.Settings.GetInt("velmora.workshop.steadyHook.level", -1)));
            Assert.True(host.RunUntil(() => ToastDisplay.Instance.Shown == "The hook is as steady as it gets", 12f, ShippedGame.Frame));
        }
        var steadied = SwingWhilePlaying(game);
        Assert.True(steadied.Limit == 2f && plain.Limit == 5f, $"swing limit {plain.Limit} then {steadied.Limit}");
        // The limit alone would not prove an effect in play, so the measured swing must also be at
        // least a fifth smaller. Both rounds use the same autoplayer mode and the same number, 1,
        // which keeps them comparable.
        Assert.True(steadied.Swing < plain.Swing * 0.8f, $"largest swing {plain.Swing:0.###} degrees without the upgrade, {steadied.Swing:0.###} with it");
    }

    // The largest swing of the hook while it carries a piece, over the first twenty seconds of a perfect player's round of level 1.
    private static (float Limit, float Swing) SwingWhilePlaying(ShippedGame game)
    {
        using var host = game.Start();
        var player = new Autoplayer(host, AutoplayMode.Perfect, 1, TextWriter.Null);
        var largest = 0f;
        // 30 * 20 frames are twenty seconds at 30 frames a second, and the callback returns false
        // so that it only measures.
        ShippedGame.Play(host, player, 30 * 20, until: () =>
        {
            var crane = host.Scenes.FindObjectsOfType<Crane>().FirstOrDefault();
            // Frames during a reload or without a piece are left out, since the limit compared
            // here is the one for carrying. The absolute value counts swings to either side alike.
            if (crane is { m_IsReloading: false, m_ActiveArt: not null }) largest = MathF.Max(largest, MathF.Abs(crane.m_TipJoint!.SwingAngle));
            return false;
        });
        return (host.Scenes.FindObjectsOfType<Crane>().Single().m_CarrySwingLimit, largest);
    }

    private static void OpenWorkshop(EngineHost host)
    {
        var levels = host.Assets.Load<LevelList>(ContentValidator.LevelListPath)!;
        PlayerPointer.OpenLevelSelect(host, levels.LevelNames[0]);
        PlayerPointer.Click(host, "Workshop");
        // The click only starts the opening, so some frames run before rows are read or pressed.
        host.RunFor(0.6f, ShippedGame.Frame);
    }

    private static Label Balance(EngineHost host) =>
        host.Scenes.FindObjectsOfType<Label>().Single(l => l.SceneObject.Name == "Balance");

    private static string Status(EngineHost host, string row) => Part(host, row, "Status");

    private static string Title(EngineHost host, string row) => Part(host, row, "Title");

    /// <summary>
    /// Looks among the direct children of the row's button only, and Single throws if the part is
    /// missing or doubled.
    /// </summary>
    private static string Part(EngineHost host, string row, string part) =>
        PlayerPointer.Button(host, row).SceneObject.Transform.Children.Single(c => c.SceneObject.Name == part).SceneObject.GetComponent<Label>()!.Text;

    private static LookPainter Painter(EngineHost host, string owner) =>
        host.Scenes.FindObjectsOfType<LookPainter>().Single(p => p.SceneObject.Name == owner);

    /// <summary>
    /// First is used instead of Single, so several meshes may share the name and one of them is
    /// enough.
    /// </summary>
    private static Renderer Renderer(EngineHost host, string name) =>
        host.Scenes.FindObjectsOfType<MeshRenderer>().First(r => r.SceneObject.Name == name);
}
