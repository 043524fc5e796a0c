/*
 * Checks what component pools do to an item's activity, parent, name and position as it is made,
 * handed out and returned. The tests vary the activation plugin and the pool parent, then look at
 * the item after GetObject and PoolObject. The last test goes through a pool component, which
 * fills itself while the scene is being built.
 */
using System.Numerics;
using Orvo.Engine;
using Orvo.Framework.Collections;
using Orvo.Framework.Collections.Plugins;
using Orvo.Framework.Tests.Events;
using Xunit;

namespace Orvo.Framework.Tests.Pools;

public class ComponentPoolTests
{
    /// <summary>
    /// The value 7 differs from the default 0, so finding it on an item shows that the item was
    /// copied from this template.
    /// </summary>
    private static PooledMarker Template()
    {
        var template = new SceneObject("Marker").AddComponent<PooledMarker>();
        template.m_Value = 7;
        return template;
    }

    [Fact]
    public void With_activation_control_idle_items_wait_inactive_under_the_parent_and_go_out_active_at_the_root()
    {
        using var logged = new LoggedHost();
        var parent = new SceneObject("parent").Transform;
        parent.Position = new Vector3(10, 0, 0);
        var pool = new ComponentPool<PooledMarker>(2, Template(), "Item", controlActivation: true, parent);
        // Filling passes new items through the return step, which is why they wait inactive under
        // the parent before one was ever handed out.
        pool.FillPool(2);

        Assert.Equal(2, parent.ChildCount);
        Assert.All(parent.Children, c => Assert.False(c.SceneObject.ActiveSelf));

        var item = pool.GetObject();
        Assert.True(item.SceneObject.ActiveSelf);
        Assert.Null(item.Transform.Parent);
        Assert.Equal("Item", item.SceneObject.Name);
        Assert.Equal(7, item.m_Value);

        pool.PoolObject(item);
        Assert.Same(parent, item.Transform.Parent);
        Assert.False(item.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_handed_out_item_moved_elsewhere_by_its_user_is_not_detached_on_its_next_hand_out()
    {
        using var logged = new LoggedHost();
        var parent = new SceneObject("parent").Transform;
        var elsewhere = new SceneObject("elsewhere").Transform;
        var pool = new ComponentPool<PooledMarker>(1, Template(), ActivationPlugin<PooledMarker>.Instance, "", parent);
        var item = pool.GetObject();
        pool.PoolObject(item);
        // The item is moved while idle. GetObject detaches an item only if it still sits under the
        // pool's parent, so this new parent is kept.
        item.Transform.SetParent(elsewhere);

        Assert.Same(item, pool.GetObject());
        Assert.Same(elsewhere, item.Transform.Parent);
    }

    [Fact]
    public void Without_a_pool_parent_items_stay_where_they_are_and_only_root_items_count_as_parked()
    {
        using var logged = new LoggedHost();
        var holder = new SceneObject("holder").Transform;
        // With a null pool parent, returning does not reparent the item; this plugin just switches
        // it off.
        var pool = new ComponentPool<PooledMarker>(1, Template(), PoolDeactivationPlugin<PooledMarker>.Instance, "", null);
        var item = pool.GetObject();
        Assert.True(item.SceneObject.ActiveSelf);
        item.Transform.SetParent(holder);
        pool.PoolObject(item);
        Assert.Same(holder, item.Transform.Parent);
        Assert.False(item.SceneObject.ActiveSelf);
    }

    [Fact]
    public void Items_given_at_construction_are_left_as_they_are_until_returned_once()
    {
        using var logged = new LoggedHost();
        var parent = new SceneObject("parent").Transform;
        var given = new SceneObject("given").AddComponent<PooledMarker>();
        // Items passed in skip the return step, so this one stays active at the root until its
        // first PoolObject.
        var pool = new ComponentPool<PooledMarker>([given], Template(), GetActivationPlugin<PooledMarker>.Instance, "", parent);
        Assert.True(given.SceneObject.ActiveSelf);
        Assert.Null(given.Transform.Parent);

        // Switched off by hand so that activation by GetObject can be seen. The return further
        // down leaves the item active, since this plugin acts on hand-out and not on return.
        given.SceneObject.SetActive(false);
        Assert.Same(given, pool.GetObject());
        Assert.True(given.SceneObject.ActiveSelf);
        pool.PoolObject(given);
        Assert.Same(parent, given.Transform.Parent);
        Assert.True(given.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_pool_component_fills_itself_at_creation_under_its_own_object_with_the_template_name()
    {
        using var logged = new LoggedHost();
        var template = Template();
        // Copies of an inactive template start inactive too, so the item handed out below is
        // active because the pool switched it on.
        template.SceneObject.SetActive(false);
        MarkerPoolComponent owner = null!;
        logged.Build(() =>
        {
            var holder = new SceneObject("pool");
            holder.Transform.Position = new Vector3(0, 5, 0);
            owner = holder.AddComponent<MarkerPoolComponent>();
            // Template and fill count have to be set inside Build, because the component fills
            // itself when the build creates it.
            owner.m_Template = template;
            owner.m_InitialFill = 3;
        });

        Assert.Equal(3, owner.Transform.ChildCount);
        Assert.All(owner.Transform.Children, c =>
        {
            Assert.Equal("Marker", c.SceneObject.Name);
            Assert.False(c.SceneObject.ActiveSelf);
            // Parking keeps the world position: under the holder at y = 5 the items stay at world
            // zero, which is local y = -5.
            Assert.Equal(Vector3.Zero, c.Position);
        });

        var item = owner.GetObject();
        Assert.True(item.SceneObject.ActiveInHierarchy);
        Assert.Null(item.Transform.Parent);
        Assert.Equal(Vector3.Zero, item.Transform.Position);

        item.Transform.Position = new Vector3(3, 0, 0);
        owner.PoolObject(item);
        Assert.Same(owner.Transform, item.Transform.Parent);
        // The world position is kept on return as well, so the item now sits at local (3, -5, 0)
        // under the holder.
        Assert.Equal(new Vector3(3, 0, 0), item.Transform.Position);
    }
}
