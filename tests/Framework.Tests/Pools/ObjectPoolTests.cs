/*
 * Checks the pools from the plain base class up to the engine pool that copies a template. The
 * first three tests use RecordingPool to see which hooks run and how many objects are made; the
 * others check identity, names and exceptions. Idle objects form a stack, so the last one returned
 * is the first one handed out.
 */
using Orvo.Engine;
using Orvo.Framework.Collections;
using Orvo.Framework.Tests.Events;
using Xunit;

namespace Orvo.Framework.Tests.Pools;

public class ObjectPoolTests
{
    [Fact]
    public void Hands_out_the_most_recently_returned_object_and_makes_one_when_none_is_idle()
    {
        // The capacity makes no objects ahead of time: the first GetObject still has to create
        // one.
        var pool = new RecordingPool(4);
        var made = pool.GetObject();
        Assert.Equal("made1", made);
        Assert.Equal(["get made1"], pool.Calls);

        pool.PoolObject("a");
        pool.PoolObject("b");
        // Returning the same object twice is accepted: the stack becomes a, b, b, and b is then
        // handed out twice.
        pool.PoolObject("b");
        Assert.Equal("b", pool.GetObject());
        Assert.Equal("b", pool.GetObject());
        Assert.Equal("a", pool.GetObject());
        Assert.Equal(1, pool.Made);
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(-3, 0)]
    [InlineData(3, 3)]
    public void Filling_by_count_makes_and_returns_that_many(int count, int expected)
    {
        var pool = new RecordingPool(0);
        // A negative count makes nothing, just like 0. Filled objects go through the return hook
        // and not the get hook.
        pool.FillPool(count);
        Assert.Equal(expected, pool.Made);
        Assert.Equal(expected, pool.IdleCount);
        Assert.All(pool.Calls, c => Assert.StartsWith("pool ", c));
    }

    [Fact]
    public void Initial_items_are_idle_without_hooks_with_the_last_on_top()
    {
        var pool = new RecordingPool(["x", "y"]);
        Assert.Empty(pool.Calls);
        Assert.Equal("y", pool.GetObject());
        // Unlike items passed to the constructor, items given to FillPool do go through the return
        // hook.
        pool.FillPool(["p", "q"]);
        Assert.Equal(["get y", "pool p", "pool q"], pool.Calls);
    }

    [Fact]
    public void Plain_pool_makes_new_objects_with_their_constructor()
    {
        var pool = new ObjectPool<List<int>>(2);
        var first = pool.GetObject();
        pool.PoolObject(first);
        Assert.Same(first, pool.GetObject());
        // The one idle object is already out, so a second has to be made.
        Assert.NotSame(first, pool.GetObject());
    }

    [Fact]
    public void An_engine_pool_without_template_throws_when_it_must_make_an_object()
    {
        using var logged = new LoggedHost();
        var pool = new EngineObjectPool<SceneObject>(1, null, "");
        var get = Assert.Throws<InvalidOperationException>(() => pool.GetObject());
        Assert.Equal("The template of the pool of SceneObject is absent. Assign a template to the pool before continuing.", get.Message);
        Assert.Throws<InvalidOperationException>(() => pool.FillPool(1));

        var template = new SceneObject("tpl");
        // A destroyed template counts as absent, although the field still holds a reference to it.
        EngineObject.Destroy(template);
        pool.m_Template = template;
        Assert.Throws<InvalidOperationException>(() => pool.GetObject());
    }

    [Fact]
    public void An_engine_pool_copies_its_template_and_renames_handed_out_objects()
    {
        using var logged = new LoggedHost();
        var template = new SceneObject("Coin");
        var named = new EngineObjectPool<SceneObject>(1, template, "Pooled").GetObject();
        // A null name leaves the copy with the name of its template.
        var unnamed = new EngineObjectPool<SceneObject>(1, template, null).GetObject();
        Assert.NotSame(template, named);
        Assert.Equal("Pooled", named.Name);
        Assert.Equal("Coin", unnamed.Name);
    }
}
