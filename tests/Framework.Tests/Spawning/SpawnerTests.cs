/*
 * Tests spawning at two levels on the coin spawner that SpawnFixture builds with two templates,
 * three points and pools of two. SpawnNow runs a single spawn step, which shows how template,
 * point, parent and rotation are chosen and how coins return to their pool. PlaySpawning,
 * PauseSpawning, RestartSpawning and StopSpawning drive the staged schedule, which moves on only
 * while the host is stepped. Results are read from the fixture's Spawned list, filled by OnSpawn,
 * where the x position of 0, 10 or 20 tells which point was used.
 */
using System.Numerics;
using Orvo.Engine;
using Orvo.Framework.Spawning;
using Orvo.Framework.Tests.Events;
using Xunit;

namespace Orvo.Framework.Tests.Spawning;

public class SpawnerTests
{
    private const float Frame = 1f / 60f;

    [Fact]
    public void Each_template_gets_a_filled_pool_and_a_spawned_object_is_placed_named_turned_activated_and_can_return()
    {
        using var logged = new LoggedHost();
        var fixture = new SpawnFixture(logged);
        Assert.All(fixture.Spawner.Pools, p => Assert.Equal(2, p.IdleCount));
        // Two templates with two idle coins each, all parked under the spawner.
        Assert.Equal(4, fixture.Spawner.Transform.ChildCount);

        var coin = fixture.Spawner.SpawnNow(new SpawnInfo { m_Spawnable = 1, m_Position = 2 })!;

        Assert.Equal(("silver", new Vector3(20, 0, 0), true), (coin.SceneObject.Name, coin.Transform.Position, coin.SceneObject.ActiveSelf));
        Assert.Equal(SpawnFixture.SilverTurn, coin.Transform.Rotation);
        Assert.Null(coin.Transform.Parent);
        Assert.Equal([coin], fixture.Spawned);

        coin.PoolSelf();
        Assert.False(coin.SceneObject.ActiveSelf);
        Assert.Same(fixture.Spawner.Transform, coin.Transform.Parent);
        // Spawning took one coin out of the silver pool, so a count of 2 means that it went back
        // to the pool it came from.
        Assert.Equal(2, fixture.Spawner.Pools[1].IdleCount);
    }

    [Fact]
    public void A_spawn_parent_keeps_spawned_objects_under_it_at_their_spawn_point_until_they_return()
    {
        using var logged = new LoggedHost();
        var layer = new SceneObject("layer").Transform;
        // The layer is offset so that a spawn position wrongly applied as local would give y = 5
        // instead of 0.
        layer.Position = new Vector3(0, 5, 0);
        var fixture = new SpawnFixture(logged, s => s.m_SpawnParent = layer);

        var coin = fixture.Spawner.SpawnNow(new SpawnInfo { m_Spawnable = 0, m_Position = 1 })!;

        Assert.Same(layer, coin.Transform.Parent);
        Assert.Equal(new Vector3(10, 0, 0), coin.Transform.Position);
        coin.PoolSelf();
        Assert.Same(fixture.Spawner.Transform, coin.Transform.Parent);
    }

    [Fact]
    public void A_reused_object_is_turned_back_to_its_template_rotation()
    {
        using var logged = new LoggedHost();
        var fixture = new SpawnFixture(logged);
        // Default info means template 0 at point 0. Taking two coins empties the gold pool, so
        // after both return the next spawn has to reuse one of them.
        var first = new[] { fixture.Spawner.SpawnNow(default)!, fixture.Spawner.SpawnNow(default)! };
        foreach (var coin in first)
        {
            coin.Transform.Rotation = SpawnFixture.SilverTurn;
            coin.PoolSelf();
        }

        var reused = fixture.Spawner.SpawnNow(default)!;

        // Either coin will do; the order in which the pool hands them out is not fixed here.
        Assert.Contains(reused, first);
        Assert.Equal(SpawnFixture.GoldTurn, reused.Transform.Rotation);
    }

    /// <summary>
    /// The columns are the failure message, the selector's index or null for no selector, the
    /// stored template index, the point index, and the expected name and position. With two
    /// templates the valid indices are 0 and 1: a selector's 2 is rejected and the stored 1 gives
    /// silver, while a stored 2 without a selector ends at template 0. A point index outside 0 to 2
    /// gives the spawner's own position, x = 100.
    /// </summary>
    public static TheoryData<string, int?, int, int, string, Vector3> Choices => new()
    {
        { "selector's 0 wins over the stored index", 0, 1, 0, "gold", new Vector3(0, 0, 0) },
        { "selector's -1 falls back to the stored index", -1, 1, 1, "silver", new Vector3(10, 0, 0) },
        { "selector's index past the templates falls back", 2, 1, 2, "silver", new Vector3(20, 0, 0) },
        { "invalid stored index and point use template 0 and the spawner", null, 5, -1, "gold", new Vector3(100, 0, 0) },
        { "point past the end uses the spawner", null, 0, 3, "gold", new Vector3(100, 0, 0) },
        { "stored index one past the templates uses template 0", null, 2, 0, "gold", new Vector3(0, 0, 0) },
    };

    [Theory]
    [MemberData(nameof(Choices))]
    public void Template_and_point_choice_falls_back_as_documented(string why, int? selected, int spawnable, int position, string name, Vector3 at)
    {
        using var logged = new LoggedHost();
        var fixture = new SpawnFixture(logged);
        var info = new SpawnInfo { m_Spawnable = spawnable, m_Position = position };
        // A null leaves the selector switched off, so only the stored index counts.
        if (selected is { } index) (info.m_SpawnableSelector, info.m_UseSpawnableSelector) = (new FixedIndex(index), true);

        var coin = fixture.Spawner.SpawnNow(info)!;

        // Compared as one tuple inside Assert.True because that overload accepts the row's
        // description as its failure message.
        Assert.True((name, at) == (coin.SceneObject.Name, coin.Transform.Position), why);
    }

    [Fact]
    public void Selectors_that_are_set_but_not_switched_on_are_ignored()
    {
        using var logged = new LoggedHost();
        var fixture = new SpawnFixture(logged);
        var positions = new SceneObject("weights").AddComponent<WeightedPositionSelector>();
        // If the selectors were used despite being switched off, the coin would be gold at x = 20
        // instead of silver at x = 10.
        positions.m_ChanceWeights = [0f, 0f, 1f];
        var info = new SpawnInfo { m_Spawnable = 1, m_Position = 1, m_SpawnableSelector = new FixedIndex(0), m_PositionSelector = positions };

        var coin = fixture.Spawner.SpawnNow(info)!;

        Assert.Equal(("silver", new Vector3(10, 0, 0)), (coin.SceneObject.Name, coin.Transform.Position));
    }

    [Fact]
    public void A_position_selector_can_choose_the_first_point()
    {
        using var logged = new LoggedHost();
        var selector = new SceneObject("weights").AddComponent<WeightedPositionSelector>();
        // All the weight lies on index 0, so the random choice has one possible result, and an
        // edge error that skips the first entry would show.
        selector.m_ChanceWeights = [1f, 0f, 0f];

        Assert.Equal(new Vector3(1, 0, 0), selector.GetPosition([new Vector3(1, 0, 0), new Vector3(2, 0, 0), new Vector3(3, 0, 0)]));
    }

    [Fact]
    public void A_position_selector_chooses_from_the_live_spawn_points_and_without_templates_nothing_spawns()
    {
        using var logged = new LoggedHost();
        var fixture = new SpawnFixture(logged);
        var selector = new SceneObject("weights").AddComponent<WeightedPositionSelector>();
        selector.m_ChanceWeights = [0f, 0f, 1f];
        // Moved after the spawner was set up: positions copied at that time would still give (20,
        // 0, 0).
        fixture.Points[2].Position = new Vector3(7, 8, 9);

        var coin = fixture.Spawner.SpawnNow(new SpawnInfo { m_PositionSelector = selector, m_UsePositionSelector = true, m_Position = 0 })!;
        Assert.Equal(new Vector3(7, 8, 9), coin.Transform.Position);

        // A second fixture in the same host, with its template list emptied before the spawner's
        // creation hook runs.
        var empty = new SpawnFixture(logged, s => s.m_Spawnables = []);
        Assert.Null(empty.Spawner.SpawnNow(default));
        empty.Spawner.RestartSpawning();
        Assert.Empty(empty.Spawned);
    }

    // Three stages of the given idle time, run twice; the loop events are written to the list.
    private static SpawnFixture ThreeStagesTwice(LoggedHost logged, float idleTime, List<string> raised)
    {
        var fixture = new SpawnFixture(logged, s =>
        {
            // Stage i spawns at point i, so the x positions 0, 10, 20 reveal the order in which
            // stages ran.
            s.m_Stages = Enumerable.Range(0, 3).Select(i => new SpawnStage { m_SpawnInfo = new SpawnInfo { m_Position = i }, m_IdleTime = idleTime }).ToArray();
            s.m_StageLoops = 2;
        });
        fixture.Spawner.OnCompleteEachLoop.AddListener(() => raised.Add("loop"));
        fixture.Spawner.OnCompleteLoops.AddListener(() => raised.Add("all"));
        return fixture;
    }

    [Fact]
    public void A_schedule_without_idle_time_still_runs_its_loops()
    {
        using var logged = new LoggedHost();
        var raised = new List<string>();
        var fixture = ThreeStagesTwice(logged, 0f, raised);

        fixture.Spawner.PlaySpawning();
        logged.Host.RunFor(0.5f, Frame);

        // Three stages times two loops. With no idle time they must neither stall nor be skipped.
        Assert.Equal(6, fixture.Spawned.Count);
        Assert.Equal(["loop", "loop", "all"], raised);
    }

    [Fact]
    public void A_schedule_of_three_stages_run_twice_spawns_six_times_and_reports_each_loop_and_the_end()
    {
        using var logged = new LoggedHost();
        var raised = new List<string>();
        var fixture = ThreeStagesTwice(logged, 1f, raised);

        fixture.Spawner.PlaySpawning();
        logged.Host.RunFor(1.5f, Frame);
        // Spawns happen at 0 and 1 second; the third is not due until 2.
        Assert.Equal(2, fixture.Spawned.Count);
        fixture.Spawner.PauseSpawning();
        // Longer than the wait that is left, so a schedule still running while paused would spawn
        // here.
        logged.Host.RunFor(3f, Frame);
        Assert.Equal(2, fixture.Spawned.Count);
        fixture.Spawner.PlaySpawning();
        // Four stages remain with at most a second before each, so five seconds are enough to
        // reach the end.
        logged.Host.RunFor(5f, Frame);

        Assert.Equal([0f, 10f, 20f, 0f, 10f, 20f], fixture.Spawned.Select(c => c.Transform.Position.X));
        // The last loop reports its own end before the end of all loops is reported.
        Assert.Equal(["loop", "loop", "all"], raised);

        // Playing a finished schedule does nothing; it takes RestartSpawning to run it again.
        fixture.Spawner.PlaySpawning();
        logged.Host.RunFor(2f, Frame);
        Assert.Equal(6, fixture.Spawned.Count);
        fixture.Spawner.RestartSpawning();
        // The first stage has no wait before it, so one frame is enough for the seventh spawn.
        logged.Host.Step(Frame);
        Assert.Equal(7, fixture.Spawned.Count);
        fixture.Spawner.StopSpawning();
        logged.Host.RunFor(2f, Frame);
        Assert.Equal(7, fixture.Spawned.Count);
    }

    [Fact]
    public void Restarting_a_schedule_part_way_through_begins_again_at_the_first_stage()
    {
        using var logged = new LoggedHost();
        var fixture = new SpawnFixture(logged, s =>
            s.m_Stages = Enumerable.Range(0, 3).Select(i => new SpawnStage { m_SpawnInfo = new SpawnInfo { m_Position = i }, m_IdleTime = 1f }).ToArray());
        fixture.Spawner.PlaySpawning();
        // Stops midway between the spawn at 1 second and the one due at 2, so that the restart
        // interrupts a wait.
        logged.Host.RunFor(1.5f, Frame);
        Assert.Equal(2, fixture.Spawned.Count);

        fixture.Spawner.RestartSpawning();
        logged.Host.Step(Frame);
        Assert.Equal([0f, 10f, 0f], fixture.Spawned.Select(c => c.Transform.Position.X));

        // The schedule it replaced is gone: only the new one spawns, one stage a second.
        logged.Host.RunFor(1.5f, Frame);
        // The replaced schedule was due at x = 20 half a second after the restart, so a leftover
        // timer would put a 20 in this list.
        Assert.Equal([0f, 10f, 0f, 10f], fixture.Spawned.Select(c => c.Transform.Position.X));
    }

    [Fact]
    public void A_destroyed_spawner_spawns_no_more()
    {
        using var logged = new LoggedHost();
        var fixture = new SpawnFixture(logged, s =>
        {
            s.m_Stages = [new SpawnStage { m_SpawnInfo = new SpawnInfo { m_Position = 0 }, m_IdleTime = 1f }];
            s.m_StageLoops = -1;
        });
        fixture.Spawner.PlaySpawning();
        logged.Host.RunFor(1.5f, Frame);
        Assert.Equal(2, fixture.Spawned.Count);

        // Destroys the spawner component and not its scene object, so the schedule has to end with
        // the component alone.
        EngineObject.Destroy(fixture.Spawner);
        // Spawns would have fallen due at 2, 3 and 4 seconds had the schedule lived on.
        logged.Host.RunFor(3f, Frame);

        Assert.Equal(2, fixture.Spawned.Count);
    }

    [Fact]
    public void The_spawn_action_copies_its_template_at_a_point_or_at_itself_with_the_template_rotation()
    {
        using var logged = new LoggedHost();
        var template = new SceneObject("star");
        template.Transform.Rotation = SpawnFixture.GoldTurn;
        var action = new SceneObject("action").AddComponent<SpawnAction>();
        action.m_Spawnee = template;
        action.Transform.Position = new Vector3(3, 4, 5);

        // AddActions fills this list through the ActionList wrapper. The test relies on the order:
        // the action taking a point comes first and the one without an argument second.
        var actions = new List<GenericEventSystem.BaseAction>();
        action.AddActions(new GenericEventSystem.ActionList(actions));
        ((GenericEventSystem.CustomAction<Vector2>)actions[0]).Action!(new Vector2(1, 2));
        ((GenericEventSystem.CustomAction)actions[1]).Action!();

        // The template is in the scene too and matches the name, so it is excluded by reference.
        // Matching only the start of the name allows for a suffix on the copies.
        var copies = logged.Host.Scenes.FindObjectsOfType<Transform>().Where(t => t.SceneObject.Name.StartsWith("star") && t.SceneObject != template).ToList();
        // The 2D point (1, 2) becomes (1, 2, 0), with z taken from neither the action nor the
        // template; the second copy appears at the action's own position.
        Assert.Equal([new Vector3(1, 2, 0), new Vector3(3, 4, 5)], copies.Select(t => t.Position));
        Assert.All(copies, t => Assert.Equal(SpawnFixture.GoldTurn, t.Rotation));
    }
}
