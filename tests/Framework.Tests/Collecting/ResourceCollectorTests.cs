/*
 * Pins how a resource collector splits a gain into fliers, where they start, what they report and
 * how long they live. Tests build a CollectScene, start a collect and run simulated frames past
 * the arrivals, then compare the scene's log or the fliers still in the scene. With the fixture's
 * row a flier waits out its delay, pops in for 0.5 s and flies for 1 s, so a run of 1.6 s covers a
 * collect without delay and 3.6 s one with delays up to 2 s. The last tests cover durations and
 * the choice of canvas for the fliers' container.
 */
using System.Numerics;
using Orvo.Engine;
using Orvo.Framework.UI.ResourceCollecting;
using Xunit;

namespace Orvo.Framework.Tests.Collecting;

public class ResourceCollectorTests
{
    [Fact]
    public void Three_fliers_report_the_running_total_to_the_caller_before_the_events_even_while_time_is_stopped()
    {
        using var scene = new CollectScene();
        scene.LogEvents();
        // With time scaled to zero the fliers must still arrive, so their waits and tweens cannot
        // depend on scaled time.
        scene.Host.Time.TimeScale = 0f;

        scene.Collect(100, 25);
        Assert.Equal(["event start"], scene.Log);
        Assert.Equal(3, scene.Fliers.Count);
        Assert.All(scene.Fliers, f => Assert.False(f.SceneObject.ActiveSelf));
        Assert.All(scene.Fliers, f => Assert.Equal(2f, f.m_MaxStartDelay));
        scene.Run(3.6f);

        // 25 in units of 10 gives fliers of 10, 10 and 5. The any stage reports the total before
        // its own amount, 100, 110, 120, while first and last report the initial value and the
        // whole gain. At each stage the caller's callback runs before the event.
        Assert.Equal([
            "event start",
            "caller first 100 25", "event first 100 25",
            "caller any 100 10", "event any 100 10",
            "caller any 110 10", "event any 110 10",
            "caller any 120 5", "event any 120 5",
            "caller last 100 25", "event last 100 25",
        ], scene.Log);
        Assert.Empty(scene.Fliers);
    }

    [Fact]
    public void A_single_flier_starts_to_the_right_of_the_spawn_point_and_reports_the_whole_gain_at_every_stage()
    {
        using var scene = new CollectScene();
        var container = scene.Collector.FlyinResourcesParent!;
        var centre = container.TransformPoint(new Vector3(container.Rect.Center, 0));
        // Scaled to world units, because flier positions are compared in world space.
        var width = container.Rect.Width * container.LossyScale.X;

        scene.Collect(7, 5);

        var flier = Assert.Single(scene.Fliers);
        Assert.Same(container, flier.Transform.Parent);
        Assert.Equal(centre.Y, flier.Transform.Position.Y, 3);
        // A lone flier is offset along x only, by 3 to 7 percent of the container's width; the
        // 0.01 absorbs rounding.
        Assert.InRange(flier.Transform.Position.X - centre.X, 0.03f * width - 0.01f, 0.07f * width + 0.01f);
        scene.Run(3.6f);
        Assert.Equal(["caller first 7 5", "caller any 7 5", "caller last 7 5"], scene.Log);
    }

    [Fact]
    public void Four_fliers_start_a_quarter_turn_apart_beginning_straight_above_the_spawn_point()
    {
        using var scene = new CollectScene();
        (scene.Collector.m_MinDistanceRangeToCenter, scene.Collector.m_MaxDistanceRangeToCenter) = (0.05f, 0.05f);
        var container = scene.Collector.FlyinResourcesParent!;
        var centre = container.TransformPoint(new Vector3(container.Rect.Center, 0));
        // Equal minimum and maximum distances leave no room for variation, so exact offsets can be
        // expected. Each axis takes its share of its own side, width for x and height for y.
        var (dx, dy) = (0.05f * container.Rect.Width * container.LossyScale.X, 0.05f * container.Rect.Height * container.LossyScale.Y);

        scene.Collect(0, 40);

        var offsets = container.Children.Select(c => c.Position - centre).ToList();
        // In child order the fliers go counter-clockwise: up, left, down, right.
        Vector3[] expected = [new(0, dy, 0), new(-dx, 0, 0), new(0, -dy, 0), new(dx, 0, 0)];
        Assert.Equal(4, offsets.Count);
        for (var i = 0; i < 4; i++)
        {
            Assert.Equal(expected[i].X, offsets[i].X, 2);
            Assert.Equal(expected[i].Y, offsets[i].Y, 2);
        }
    }

    [Fact]
    public void A_container_whose_pivot_is_its_corner_still_takes_the_spawn_point_from_its_rectangle()
    {
        using var scene = new CollectScene();
        (scene.Collector.m_MinDistanceRangeToCenter, scene.Collector.m_MaxDistanceRangeToCenter) = (0f, 0f);
        var container = scene.Collector.FlyinResourcesParent!;
        container.Pivot = Vector2.Zero;
        // Read after the pivot change so that it describes the rectangle the collect will use.
        // With both distances at 0 the flier starts on this very point.
        var centre = container.TransformPoint(new Vector3(container.Rect.Center, 0));

        scene.Collect(0, 10);

        var start = Assert.Single(scene.Fliers).Transform.Position;
        Assert.Equal(centre.X, start.X, 2);
        Assert.Equal(centre.Y, start.Y, 2);
    }

    [Fact]
    public void A_collect_from_the_world_starts_its_fliers_at_the_world_point_seen_through_the_main_camera()
    {
        using var scene = new CollectScene();
        (scene.Collector.m_MinDistanceRangeToCenter, scene.Collector.m_MaxDistanceRangeToCenter) = (0.1f, 0.1f);
        var camera = new SceneObject("camera") { Tag = Engine.Camera.MainCameraTag }.AddComponent<Engine.Camera>();
        camera.Transform.Position = new Vector3(0, 0, -10);
        var point = new Vector3(2, 1, 5);

        scene.Collector.CollectFromWorld(scene.Coins, 0, 10, point);

        // The offset of 0.1 is added in viewport space, so it is a tenth of the view's width, and
        // the point's depth is kept on the way back to the world.
        var expected = camera.ViewportToWorldPoint(camera.WorldToViewportPoint(point) + new Vector3(0.1f, 0f, 0f));
        var start = Assert.Single(scene.Fliers).Transform.Position;
        Assert.Equal(expected.X, start.X, 3);
        Assert.Equal(expected.Y, start.Y, 3);
        Assert.Equal(expected.Z, start.Z, 3);
    }

    [Fact]
    public void Each_finished_collect_hands_its_counter_back_for_the_next()
    {
        using var scene = new CollectScene(maxFlyDelay: 0f);
        // Reads a private field by name, so renaming m_CollectEventHandlers still compiles but
        // makes the lookup return null and this line throw.
        var handlers = (Collections.ObjectPool<CollectResourceEventHandler>)typeof(ResourceCollector)
            .GetField("m_CollectEventHandlers", System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.NonPublic)!.GetValue(scene.Collector)!;
        Assert.Equal(10, handlers.IdleCount);

        scene.Collect(0, 20);
        // One handler serves the whole collect, although 20 makes two fliers.
        Assert.Equal(9, handlers.IdleCount);
        scene.Run(1.6f);

        Assert.Equal(10, handlers.IdleCount);
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(0f)]
    public void Fliers_pop_in_after_their_delay_and_fly_to_where_the_meter_was(float timeScale)
    {
        using var scene = new CollectScene(maxFlyDelay: 0f);
        scene.Host.Time.TimeScale = timeScale;
        scene.Collect(0, 10);
        var flier = Assert.Single(scene.Fliers);
        var startY = flier.Transform.Position.Y;

        scene.Run(0.25f);
        Assert.True(flier.SceneObject.ActiveSelf);
        // Halfway through the 0.5 s pop-in, with a band around 0.5 that leaves room for easing and
        // frame steps.
        Assert.InRange(flier.Transform.LocalScale.X, 0.3f, 0.7f);
        scene.Run(0.75f);
        Assert.Equal(Vector3.One, flier.Transform.LocalScale);
        // At 1.0 s the pop-in is over and the flight is half done: the flier is below its start
        // and still above the meter at height 400.
        Assert.InRange(flier.Transform.Position.Y, 401f, startY - 1f);
        scene.Run(0.6f);
        Assert.True(flier.IsDestroyed);
    }

    public static TheoryData<string, int, bool> NoOps => new()
    {
        { "zero gain", 0, false },
        { "negative gain", -5, false },
        { "resource without a row", 20, true },
    };

    [Theory]
    [MemberData(nameof(NoOps))]
    public void A_collect_without_a_gain_or_a_row_does_nothing(string why, int amount, bool otherResource)
    {
        using var scene = new CollectScene();
        scene.LogEvents();

        scene.Collector.Collect(otherResource ? scene.Gems : scene.Coins, 0, amount);
        scene.Run(4f);

        Assert.True(scene.Log.Count == 0 && scene.Fliers.Count == 0, why);
    }

    [Fact]
    public void Without_a_container_nothing_is_collected_and_a_unit_of_zero_is_reported()
    {
        using var scene = new CollectScene(addCanvases: () => { });
        scene.LogEvents();
        Assert.Null(scene.Collector.FlyinResourcesParent);
        scene.Collect(0, 10);
        Assert.Empty(scene.Log);

        CollectScene.AddCanvas("late", CanvasRenderMode.ScreenSpaceOverlay, 0);
        // The new canvas alone does not help; the container is made on a scene change, so one is
        // needed before the zero unit can be tested.
        scene.Host.Scenes.SetActiveScene(scene.Host.Scenes.CreateScene("next"));
        scene.Collector.m_FlyingResources[0].m_CollectUnit = 0;
        scene.Collect(0, 10);
        Assert.Empty(scene.Fliers);
        Assert.Contains(scene.Logged.Errors, e => e.Message.Contains("must be positive"));
    }

    [Fact]
    public void Pooled_fliers_are_made_with_the_container_and_fly_again_instead_of_being_made_and_destroyed_per_flight()
    {
        using var scene = new CollectScene(maxFlyDelay: 0f, flierPoolSize: 2);
        var made = scene.Fliers;
        Assert.Equal(2, made.Count);
        Assert.All(made, f => Assert.False(f.SceneObject.ActiveSelf));

        // Three at once: the two made ahead and one more, which the pool keeps too.
        scene.Collect(0, 30, "a");
        var third = Assert.Single(scene.Fliers.Except(made));
        scene.Run(1.6f);
        scene.Collect(30, 30, "b");
        scene.Run(1.6f);

        Assert.Equal(["a any 0 10", "a any 10 10", "a any 20 10"], scene.Log.Where(l => l.StartsWith("a any")));
        Assert.Equal(["b any 30 10", "b any 40 10", "b any 50 10"], scene.Log.Where(l => l.StartsWith("b any")));
        // The same three instances after two rounds: both prefilled ones in order, then the extra
        // one, with nothing new made and nothing destroyed.
        Assert.Equal([.. made, third], scene.Fliers.OrderBy(f => made.Contains(f) ? made.IndexOf(f) : 2));
        Assert.All(scene.Fliers, f => Assert.False(f.SceneObject.ActiveSelf));
        Assert.All(scene.Fliers, f => Assert.Equal(scene.Collector.FlyinResourcesParent!.Transform, f.Transform.Parent));

        // A flight of pooled fliers, once they have flown, allocates nothing from its start to its last arrival.
        var before = GC.GetAllocatedBytesForCurrentThread();
        // Calls the collector directly: the scene's Collect helper would build labels and
        // callbacks, and those allocations would be counted too.
        scene.Collector.Collect(scene.Coins, 60, 30);
        scene.Run(1.6f);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.All(scene.Fliers, f => Assert.False(f.SceneObject.ActiveSelf));

        // The next scene's container brings its own fliers; the old container goes, even from a canvas that stays.
        scene.Host.Scenes.SetActiveScene(scene.Host.Scenes.CreateScene("next"));
        Assert.All(made, f => Assert.True(f.IsDestroyed));
        Assert.Equal(2, scene.Fliers.Count);
        Assert.Single(scene.Canvas!.Transform.Children, c => c.SceneObject.Name.StartsWith("fliers") && !c.SceneObject.IsDestroyed);
    }

    [Fact]
    public void Two_collects_at_once_count_their_own_arrivals()
    {
        using var scene = new CollectScene(maxFlyDelay: 0f);
        scene.Collect(0, 20, "a");
        scene.Run(0.5f);
        scene.Collect(500, 10, "b");
        // The first collect lands at 1.5 s and the second at 2.0 s, so they overlap from 0.5 s on,
        // and the first must report its last flier while the other's is still in the air.
        scene.Run(1.6f);

        Assert.Equal(["a first 0 20", "a any 0 10", "a any 10 10", "a last 0 20"], scene.Log.Where(l => l.StartsWith('a')));
        Assert.Equal(["b first 500 10", "b any 500 10", "b last 500 10"], scene.Log.Where(l => l.StartsWith('b')));
    }

    [Fact]
    public void Durations_come_from_the_flier_template_or_the_defaults()
    {
        using var scene = new CollectScene();
        (scene.FlierTemplate.m_MoveDuration, scene.FlierTemplate.m_MaxStartDelay) = (1.5f, 0.75f);

        // The minimum is the move time, the maximum adds the longest delay (1.5 + 0.75 = 2.25),
        // and the third value is that delay alone.
        Assert.Equal((1.5f, 2.25f, 0.75f), (scene.Collector.GetMinCollectDuration(scene.Coins), scene.Collector.GetMaxCollectDuration(scene.Coins),
            scene.Collector.GetMaxMeterReachDuration(scene.Coins)));
        // Gems have no row, so defaults apply, with the same sum: 1 + 2 = 3.
        Assert.Equal((1f, 3f, 2f), (scene.Collector.GetMinCollectDuration(scene.Gems), scene.Collector.GetMaxCollectDuration(scene.Gems),
            scene.Collector.GetMaxMeterReachDuration(scene.Gems)));
    }

    /// <summary>
    /// The last number is the index of the canvas that should win. Mode outranks order: overlay,
    /// then camera, then world. Orders count within the first two modes, while in world space the
    /// first canvas wins even against a higher order.
    /// </summary>
    public static TheoryData<string, (CanvasRenderMode Mode, int Order)[], int> CanvasChoices => new()
    {
        { "overlay beats a camera canvas of higher order", [(CanvasRenderMode.ScreenSpaceCamera, 5), (CanvasRenderMode.ScreenSpaceOverlay, -3)], 1 },
        { "highest overlay, the later on a tie", [(CanvasRenderMode.ScreenSpaceOverlay, 2), (CanvasRenderMode.ScreenSpaceOverlay, 1), (CanvasRenderMode.ScreenSpaceOverlay, 2)], 2 },
        { "highest camera canvas without overlays", [(CanvasRenderMode.ScreenSpaceCamera, 4), (CanvasRenderMode.WorldSpace, 9), (CanvasRenderMode.ScreenSpaceCamera, 1)], 0 },
        { "first world canvas without screen canvases", [(CanvasRenderMode.WorldSpace, 0), (CanvasRenderMode.WorldSpace, 3)], 0 },
    };

    [Theory]
    [MemberData(nameof(CanvasChoices))]
    public void The_container_goes_last_and_stretched_into_the_canvas_drawn_on_top(string why, (CanvasRenderMode Mode, int Order)[] canvases, int chosen)
    {
        var made = new List<Canvas>();
        using var scene = new CollectScene(addCanvases: () =>
        {
            foreach (var (mode, order) in canvases)
            {
                var canvas = CollectScene.AddCanvas("canvas " + made.Count, mode, order);
                // Gives the canvas a child already, so that being last means index 1 and not
                // merely being the only child.
                new SceneObject("content").Transform.SetParent(canvas.Transform);
                made.Add(canvas);
            }
        });

        var container = scene.Collector.FlyinResourcesParent!;
        Assert.True(container.Parent == made[chosen].Transform, why);
        Assert.Equal(made[chosen].Transform.ChildCount - 1, container.SiblingIndex);
        Assert.Equal((Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero), (container.AnchorMin, container.AnchorMax, container.OffsetMin, container.OffsetMax));
        Assert.Equal(Vector3.One, container.LocalScale);
    }
}
