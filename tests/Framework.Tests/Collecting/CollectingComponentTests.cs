/*
 * Tests two components that listen to a resource collector: one enables an image when a collect
 * starts and disables it at a last arrival, the other republishes the collector's events for a
 * single resource. Both are built against a CollectScene, and simulated time is run until fliers
 * arrive.
 */
using Orvo.Engine;
using Orvo.Framework.UI.ResourceCollecting;
using Xunit;

namespace Orvo.Framework.Tests.Collecting;

public class CollectingComponentTests
{
    [Fact]
    public void The_blocker_is_enabled_by_any_start_and_disabled_by_the_first_last_flier()
    {
        using var scene = new CollectScene(maxFlyDelay: 0f);
        var block = new SceneObject("blocker").AddComponent<Image>();
        block.Enabled = false;
        scene.Logged.Build(() =>
        {
            var blocker = new SceneObject("block").AddComponent<ResourceCollectorBlock>();
            (blocker.m_ResourceCollector, blocker.m_Block) = (scene.Collector, block);
        });

        scene.Collect(0, 10);
        Assert.True(block.Enabled);
        scene.Run(0.5f);
        scene.Collect(0, 10);
        // With no delay a flier needs 0.5 s + 1 s. At 1.6 s the first has arrived and the second,
        // started at 0.5 s, is due at 2.0 s, yet the blocker is already off.
        scene.Run(1.1f);
        Assert.False(block.Enabled);
    }

    [Fact]
    public void Republished_events_carry_the_amount_of_their_own_resource_only_while_enabled()
    {
        using var scene = new CollectScene(maxFlyDelay: 0f);
        scene.Collector.m_FlyingResources = [scene.Collector.m_FlyingResources[0], scene.Collector.m_FlyingResources[0] with { m_Resource = scene.Gems }];
        ResourceCollectingEvents events = null!;
        scene.Logged.Build(() =>
        {
            events = new SceneObject("coin events").AddComponent<ResourceCollectingEvents>();
            (events.m_ResourceCollector, events.m_Resource) = (scene.Collector, scene.Coins);
        });
        events.OnStartCollecting.AddListener(() => scene.Log.Add("start"));
        events.OnReachFirstResource.AddListener(a => scene.Log.Add("first " + a));
        events.OnReachEachResource.AddListener(a => scene.Log.Add("each " + a));
        events.OnReachLastResource.AddListener(a => scene.Log.Add("last " + a));

        scene.Collector.Collect(scene.Gems, 0, 30);
        scene.Collector.Collect(scene.Coins, 0, 15);
        scene.Run(2f);
        // The 30 gems leave no trace; 15 coins in units of 10 split into 10 and 5.
        Assert.Equal(["start", "first 15", "each 10", "each 5", "last 15"], scene.Log);

        events.Enabled = false;
        scene.Collector.Collect(scene.Coins, 0, 15);
        scene.Run(2f);
        // Still the five lines from before, so nothing was added while disabled.
        Assert.Equal(5, scene.Log.Count);
    }
}
