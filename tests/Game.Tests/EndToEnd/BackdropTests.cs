/*
 * Examines the moving backdrop of the level selection: rows of tiles that must fill the view, and
 * fliers that chase pace-setters. OpenLevelSelect plays through the menu until the backdrop
 * exists, View measures the visible part of the world, and AssertCovered compares the tile rows
 * with it. The screen size is set before the screen is opened, because the first frame already has
 * to fit. The tests then resize, pan or simply run the scene and measure again.
 */
using System.Numerics;
using Orvo.Engine;
using Orvo.Framework.AreaRepeating2D;
using Orvo.Framework.ControlledMovement;
using Orvo.Framework.LevelManaging;
using Velmora.App;
using Xunit;

namespace Orvo.Game.Tests.EndToEnd;

public class BackdropTests
{
    /// <summary>
    /// Names of the child objects under the backdrop whose tiles AssertCovered checks.
    /// </summary>
    private static readonly string[] Rows = ["Sky", "Hills"];

    [Theory]
    [InlineData(540, 960)]
    [InlineData(1000, 1000)]
    [InlineData(1920, 1080)]
    [InlineData(2560, 1080)]
    public void The_level_select_backdrop_covers_the_whole_view_from_its_first_frame_and_after_a_resize(int width, int height)
    {
        using var game = new ShippedGame();
        using var host = game.Start();
        host.Rendering.SetScreenSize(width, height);
        OpenLevelSelect(host);
        AssertCovered(host, $"{width}x{height}, first frame");

        host.Rendering.SetScreenSize(height, width);
        // A single frame is all the rows get to adapt to the new size.
        host.Step(ShippedGame.Frame);
        AssertCovered(host, $"turned to {height}x{width}");
        host.Rendering.SetScreenSize(1920, 1080);
        host.Step(ShippedGame.Frame);
        AssertCovered(host, "resized to 1920x1080");
        Assert.DoesNotContain(game.Log.Entries, e => e.Level is LogLevel.Error or LogLevel.Exception);
    }

    [Fact]
    public void Clouds_and_birds_drift_in_after_their_pace_setters_and_keep_up_with_them_without_leaving_their_paths()
    {
        using var game = new ShippedGame();
        using var host = game.Start();
        host.Rendering.SetScreenSize(1920, 1080);
        OpenLevelSelect(host);
        var fliers = host.Scenes.FindObjectsOfType<PathMover>().Select(m => m.SceneObject).ToList();
        Assert.Equal(5, fliers.Count);
        // Distance and depth are stored before any frame runs, as both are compared with later
        // values.
        var start = fliers.ToDictionary(f => f, f => (Gap: Gap(f), f.Transform.Position.Z));

        var view = View(host);
        var lowest = float.MaxValue;
        var highest = float.MinValue;
        for (var frame = 0; frame < 30 * 60; frame++)
        {
            host.Step(ShippedGame.Frame);
            foreach (var flier in fliers)
            {
                lowest = MathF.Min(lowest, flier.Transform.Position.Y);
                highest = MathF.Max(highest, flier.Transform.Position.Y);
                // Depth is checked in every frame, so a flier that left its plane and came back
                // would be caught.
                Assert.Equal(start[flier].Z, flier.Transform.Position.Z, 3);
            }
        }
        foreach (var flier in fliers)
        {
            Assert.True(Gap(flier) < 1.5f, $"{flier.Transform.Parent!.SceneObject.Name} is {Gap(flier)} behind its pace-setter (it started {start[flier].Gap} away)");
            // A starting gap above 3 makes the final gap below 1.5 meaningful: the flier has
            // really caught up, and was not close from the beginning.
            Assert.True(start[flier].Gap > 3f, $"{flier.Transform.Parent!.SceneObject.Name} started in view");
        }
        // The extremes over all fliers and frames have to lie within the view's height, so one
        // stray frame is enough to fail.
        Assert.InRange(lowest, view.Y, view.Y + view.Height);
        Assert.InRange(highest, view.Y, view.Y + view.Height);
    }

    [Fact]
    public void Another_chapter_pans_the_camera_past_the_hills_while_the_sky_and_the_fliers_stay_with_the_view()
    {
        using var game = new ShippedGame();
        // Has to come before Start, so that the host begins with the chapters open and the fifth
        // tab can be used.
        game.UnlockAllChapters();
        using var host = game.Start();
        host.Rendering.SetScreenSize(1920, 1080);
        OpenLevelSelect(host);
        host.RunFor(6f, ShippedGame.Frame);
        var camera = host.Scenes.FindObjectsOfType<CameraRectArea2D>().Single().m_Camera!.Transform;
        var backdrop = camera.Parent!;
        var sky = backdrop.Find("Sky")!.GetComponentsInChildren<ObjectTile2D>()[0];
        // The offset from the camera stands for the position on screen. It stays equal during a
        // pan only if the sky moves along with the camera.
        var skyOnScreen = sky.Position.X - camera.Position.X;
        var fliersOnScreen = host.Scenes.FindObjectsOfType<PathMover>().Select(m => m.Transform.Position.X - camera.Position.X).ToList();

        PlayerPointer.Click(host, "Tab 5");
        host.RunFor(1.5f, ShippedGame.Frame);

        // Makes sure the pan really took place, since the checks below would prove little with a
        // camera at rest.
        Assert.True(camera.Position.X > 10f, $"the camera stands at {camera.Position.X}");
        AssertCovered(host, "after the pan");
        Assert.Equal(skyOnScreen, sky.Position.X - camera.Position.X, 3);
        var fliersAfter = host.Scenes.FindObjectsOfType<PathMover>().Select(m => m.Transform.Position.X - camera.Position.X).ToList();
        // On screen a flier moved no further than it flies by itself in 1.5 s (3 units a second at most).
        for (var i = 0; i < fliersAfter.Count; i++) Assert.InRange(fliersAfter[i], fliersOnScreen[i] - 4.5f, fliersOnScreen[i] + 4.5f);
        // The hills stayed where they are in the world: their tiles were moved round to the new side, not dragged along.
        Assert.Contains(backdrop.Find("Hills")!.GetComponentsInChildren<ObjectTile2D>(), t => t.Position.X > 20f);
    }

    [Fact]
    public void The_backdrop_allocates_nothing_once_it_runs()
    {
        using var game = new ShippedGame();
        using var host = game.Start();
        host.Rendering.SetScreenSize(1920, 1080);
        OpenLevelSelect(host);
        var backdrop = host.Scenes.FindObjectsOfType<CameraRectArea2D>().Single();
        // Looked up before the measurement, so the search's own allocations are not counted.
        var movers = host.Scenes.FindObjectsOfType<MoveUpdater>();
        // Two seconds of normal running let one-time allocations happen before the count begins.
        host.RunFor(2f, ShippedGame.Frame);

        // The backdrop's own per-frame work, called as the frame loop calls it.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var frame = 0; frame < 300; frame++)
        {
            backdrop.UpdateRepeaters();
            foreach (var mover in movers) mover.UpdateMove(ShippedGame.Frame);
        }
        // Zero over 300 rounds leaves no room for even one small object per frame. The counter
        // covers only this thread, so work on other threads does not disturb it.
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    private static void OpenLevelSelect(EngineHost host)
    {
        var levels = host.Assets.Load<LevelList>(ContentValidator.LevelListPath)!;
        PlayerPointer.WaitForIntro(host, levels.LevelNames[0]);
        PlayerPointer.Click(host, "Levels");
        // Steps of a quarter frame stop the run soon after the backdrop appears, so callers can
        // still check what it looks like at the very start.
        Assert.True(host.RunUntil(() => host.Scenes.FindObjectsOfType<CameraRectArea2D>().Count == 1, 5f, ShippedGame.Frame / 4f));
    }

    // How far, along x, a flier's body is from the pace-setter it chases.
    private static float Gap(SceneObject body) => MathF.Abs(body.Transform.Parent!.Find("Pacer")!.Position.X - body.Transform.Position.X);

    /// <summary>
    /// Turns two opposite corners of the viewport, at depth 10, into world points and builds the
    /// visible rectangle from them.
    /// </summary>
    private static Rect View(EngineHost host)
    {
        var camera = host.Scenes.FindObjectsOfType<CameraRectArea2D>().Single().m_Camera!;
        var min = camera.ViewportToWorldPoint(new Vector3(0f, 0f, 10f));
        var max = camera.ViewportToWorldPoint(new Vector3(1f, 1f, 10f));
        return new Rect(min.X, min.Y, max.X - min.X, max.Y - min.Y);
    }

    // Every row's tiles, side by side, span the view's width with no hole, and each is taller than the view.
    private static void AssertCovered(EngineHost host, string when)
    {
        var view = View(host);
        var backdrop = host.Scenes.FindObjectsOfType<CameraRectArea2D>().Single().Transform.Parent!;
        foreach (var row in Rows)
        {
            // A tile's position is its centre, so its edges lie half a width to each side. Sorting
            // by the left edge lets the loop below walk the row once from left to right.
            var tiles = backdrop.Find(row)!.GetComponentsInChildren<ObjectTile2D>()
                .Select(t => (Left: t.Position.X - t.Width / 2f, Right: t.Position.X + t.Width / 2f, t.Position.Y, t.Height))
                .OrderBy(t => t.Left).ToList();
            // The furthest point covered so far without a hole. For a view from 0 to 10, tiles
            // from -1 to 6 and from 5 to 12 move it from 0 to 6 and then to 12, which covers the
            // view.
            var reach = view.X;
            foreach (var tile in tiles)
            {
                Assert.True(tile.Y - tile.Height / 2f <= view.Y && tile.Y + tile.Height / 2f >= view.Y + view.Height, $"{when}: a {row} tile is shorter than the view {view}");
                // A tile that starts beyond the covered part leaves a hole. Stopping here keeps
                // reach at the hole's edge, so the check below fails if the hole is inside the
                // view. The 0.001 allows for rounding between neighbours.
                if (tile.Left > reach + 1e-3f) break;
                reach = MathF.Max(reach, tile.Right);
            }
            Assert.True(reach >= view.X + view.Width - 1e-3f, $"{when}: the {row} row covers {view.X} to {reach} of the view {view.X} to {view.X + view.Width}");
        }
    }
}
