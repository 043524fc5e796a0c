/*
 * Checks the layout of the running game at several window shapes, once during play and once on the
 * win panel. The autoplay brings the game to the state wanted, then 3D bounds and UI rectangles
 * are both turned into screen rectangles, so that Inside and Overlap can compare them directly.
 * Both checks allow half a pixel for rounding.
 */
using System.Numerics;
using Orvo.Engine;
using ORVO.Velmora.Controllers;
using Velmora.App;
using Xunit;

namespace Orvo.Game.Tests.EndToEnd;

public class ScreenLayoutTests
{
    /// <summary>
    /// Object names looked up under "InGame"; UiRect throws if one is missing or appears twice
    /// there.
    /// </summary>
    private static readonly string[] Hud = ["Pause", "Progress", "Preview", "Joystick", "Level Name", "Pieces"];

    [Theory]
    [InlineData(540, 960)]
    [InlineData(444, 960)]
    [InlineData(360, 900)]
    [InlineData(411, 960)]   // 9:21
    [InlineData(1920, 1080)]
    [InlineData(2240, 960)]  // 21:9
    public void In_play_the_board_and_desk_are_wholly_on_screen_and_clear_of_the_controls_which_clear_each_other(int width, int height)
    {
        using var game = new ShippedGame();
        using var host = game.StartAt(1, seed: 5);
        // The size is set before the first frame is stepped, so the level opens at the tested
        // shape.
        host.Rendering.SetScreenSize(width, height);
        var player = new Autoplayer(host, AutoplayMode.Idle, null, TextWriter.Null);
        // The pattern is also false while no LevelController exists yet, so the wait spans the
        // start scene and the intro, for at most 600 frames.
        ShippedGame.Play(host, player, 30 * 20, until: () => EngineObject.FindObjectOfType<LevelController>() is { isLevelStarted: true });
        host.RunFor(0.5f, ShippedGame.Frame);

        var screen = new Rect(0, 0, width, height);
        var board = OnScreen(host, ("Board", "Frame"), ("Control Desk", "Desk Top"));
        // At 540x960 the pair must be wider than 432 pixels; at 1920x1080 it must be taller than
        // 648.
        Assert.True(Inside(board, screen), $"board and desk at {board} on {width}x{height}");
        // The screen's short side is the limit: narrow windows fill their width, wide ones their height below the top row.
        Assert.True(width < height ? board.Width > width * 0.8f : board.Height > height * 0.6f, $"board and desk at {board} waste the {width}x{height} screen");
        var controls = Hud.Select(name => (name, Rect: UiRect(host, name))).ToArray();
        foreach (var (name, rect) in controls)
        {
            Assert.True(Inside(rect, screen), $"{name} at {rect} leaves the screen");
            Assert.False(Overlap(rect, board), $"{name} at {rect} lies over the board at {board}");
            // The name test keeps a control from being compared with itself.
            foreach (var (other, otherRect) in controls)
                Assert.False(name != other && Overlap(rect, otherRect), $"{name} overlaps {other}");
        }
        // The stick's handle at full tilt down and left stays on screen too.
        var joystick = UiRect(host, "Joystick");
        var handle = UiRect(host, "Handle");
        // At full tilt the handle's centre is taken to reach the joystick's corner, so half the
        // handle sticks out beyond it. A handle 60 wide therefore needs the joystick to start at
        // 30 or more.
        Assert.True(joystick.XMin - handle.Width / 2 >= 0 && joystick.YMin - handle.Height / 2 >= 0, $"the handle leaves the screen from {joystick}");
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(360, 900)]
    [InlineData(1920, 1080)]
    [InlineData(2240, 960)]
    public void After_a_win_the_panel_s_rows_counter_pictures_and_buttons_are_on_screen_and_clear_of_each_other(int width, int height)
    {
        using var game = new ShippedGame();
        using var host = game.StartAt(1, seed: 5);
        host.Rendering.SetScreenSize(width, height);
        var player = new Autoplayer(host, AutoplayMode.Perfect, 1, TextWriter.Null);
        // Without an until condition the run ends when the player is done or after 3600 frames.
        // With no result by then, Single throws on the next line.
        ShippedGame.Play(host, player, 30 * 120);
        Assert.Equal(3, player.Results.Single().Stars);

        var screen = new Rect(0, 0, width, height);
        // The parent is part of the search because Single would throw if another panel had a "Box"
        // of its own.
        var box = EngineObject.FindObjectsOfType<RectTransform>().Single(t => t.SceneObject.Name == "Box" && t.Parent?.SceneObject.Name == "Win");
        // Every shown row of the panel (the confetti's spawn point aside): "New best!", the count and the counter too.
        var rows = box.Children.Where(c => c.SceneObject.ActiveSelf && c.SceneObject.Name != "Confetti")
            .Select((c, i) => (Name: $"{c.SceneObject.Name} (row {i})", Rect: Corners((RectTransform)c))).ToList();
        Assert.Contains(rows, r => r.Name.StartsWith("New Best"));
        // The row number in each name keeps two rows with the same object name distinct; otherwise
        // the name test below would skip that pair.
        foreach (var (name, rect) in rows)
        {
            Assert.True(Inside(rect, screen), $"{name} at {rect} leaves the {width}x{height} screen");
            foreach (var (other, otherRect) in rows)
                Assert.False(name != other && Overlap(rect, otherRect), $"{name} at {rect} overlaps {other} at {otherRect}");
        }
    }

    /// <summary>
    /// Gives the smallest screen rectangle around all the named renderers together. Each name is
    /// matched with its parent's name and must fit exactly one renderer.
    /// </summary>
    private static Rect OnScreen(EngineHost host, params (string Parent, string Name)[] renderers)
    {
        var camera = host.Rendering.MainCamera!;
        // Starting from inverted infinities lets the first projected corner set both limits.
        var min = new Vector2(float.PositiveInfinity);
        var max = new Vector2(float.NegativeInfinity);
        foreach (var (parent, name) in renderers)
        {
            var bounds = EngineObject.FindObjectsOfType<MeshRenderer>().Single(r => r.SceneObject.Name == name && r.Transform.Parent?.SceneObject.Name == parent).Bounds;
            for (var i = 0; i < 8; i++)
            {
                // The three low bits of i choose the side on each axis: i = 5 (binary 101) gives
                // (1, -1, 1), the corner at high X, low Y and high Z. All eight are needed, since
                // under a perspective or tilted view any of them may be the outermost.
                var corner = bounds.Center + bounds.Size / 2 * new Vector3((i & 1) == 0 ? -1 : 1, (i & 2) == 0 ? -1 : 1, (i & 4) == 0 ? -1 : 1);
                var p = camera.WorldToScreenPoint(corner);
                min = Vector2.Min(min, new Vector2(p.X, p.Y));
                max = Vector2.Max(max, new Vector2(p.X, p.Y));
            }
        }
        return Rect.FromMinMax(min, max);
    }

    private static Rect UiRect(EngineHost host, string name) =>
        Corners(EngineObject.FindObjectsOfType<RectTransform>().Single(t => t.SceneObject.Name == name && InPlayScreen(t)));

    /// <summary>
    /// Two opposite corners are enough only for a rectangle that is not rotated. Their world X and
    /// Y are used as screen pixels without a camera.
    /// </summary>
    private static Rect Corners(RectTransform rect)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        rect.GetWorldCorners(corners);
        return Rect.FromMinMax(new Vector2(corners[0].X, corners[0].Y), new Vector2(corners[2].X, corners[2].Y));
    }

    /// <summary>
    /// Walks up the parents, not counting the transform itself, so objects of the same name on
    /// other screens are left out.
    /// </summary>
    private static bool InPlayScreen(Transform t)
    {
        for (var p = t.Parent; p is not null; p = p.Parent) if (p.SceneObject.Name == "InGame") return true;
        return false;
    }

    /// <summary>
    /// On a screen 540 wide a right edge at 540.4 still passes and one at 540.6 does not.
    /// </summary>
    private static bool Inside(Rect r, Rect screen) => r.XMin >= screen.XMin - 0.5f && r.YMin >= screen.YMin - 0.5f && r.XMax <= screen.XMax + 0.5f && r.YMax <= screen.YMax + 0.5f;

    // Rectangles that only touch (within half a pixel) do not overlap.
    private static bool Overlap(Rect a, Rect b) => a.XMin < b.XMax - 0.5f && a.XMax > b.XMin + 0.5f && a.YMin < b.YMax - 0.5f && a.YMax > b.YMin + 0.5f;
}
