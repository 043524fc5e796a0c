using Orvo.Engine;
using Orvo.Framework.ComponentAssetLinking.Builtins;
using Orvo.Framework.Tests.Events;
using Xunit;

namespace Orvo.Framework.Tests.Links;

public class ComponentLinkTests
{
    private static SceneObjectLink AddLink(EngineHost host, SceneObject? linked, SceneObjectAssetLink? asset)
    {
        host.LifecycleRunner.BeginBuild();
        var link = new SceneObject("link").AddComponent<SceneObjectLink>();
        link.m_Object = linked;
        link.m_Asset = asset;
        host.LifecycleRunner.EndBuild();
        return link;
    }

    [Fact]
    public void A_link_registers_while_its_component_lives()
    {
        using var logged = new LoggedHost();
        var asset = Asset.Create<SceneObjectAssetLink>();
        var target = new SceneObject("target");
        var link = AddLink(logged.Host, target, asset);
        Assert.Same(target, asset.LinkedObject);

        EngineObject.Destroy(link);
        Assert.Null(asset.LinkedObject);
    }

    [Fact]
    public void A_second_link_is_refused_and_its_end_leaves_the_first_linked()
    {
        using var logged = new LoggedHost();
        var asset = Asset.Create<SceneObjectAssetLink>();
        var first = new SceneObject("first");
        AddLink(logged.Host, first, asset);
        var second = AddLink(logged.Host, new SceneObject("second"), asset);

        var error = Assert.Single(logged.Errors);
        Assert.Contains("another component (first (SceneObject)) is already linked to this asset", error.Message);
        Assert.Contains("Orvo.Framework.ComponentAssetLinking.Builtins.SceneObjectAssetLink", error.Message);
        EngineObject.Destroy(second);
        Assert.Same(first, asset.LinkedObject);

        asset.Link(first);
        Assert.Equal(2, logged.Errors.Count());
    }

    [Fact]
    public void Empty_fields_link_nothing_and_log_nothing()
    {
        using var logged = new LoggedHost();
        var asset = Asset.Create<SceneObjectAssetLink>();
        EngineObject.Destroy(AddLink(logged.Host, null, asset));
        EngineObject.Destroy(AddLink(logged.Host, new SceneObject("orphan"), null));
        Assert.Null(asset.LinkedObject);
        Assert.Empty(logged.Errors);
    }

    [Fact]
    public void A_destroyed_linked_object_counts_as_empty_for_the_next_link()
    {
        using var logged = new LoggedHost();
        var asset = Asset.Create<SceneObjectAssetLink>();
        var target = new SceneObject("target");
        AddLink(logged.Host, target, asset);
        EngineObject.Destroy(target);
        Assert.Same(target, asset.LinkedObject);

        var next = new SceneObject("next");
        asset.Link(next);
        Assert.Same(next, asset.LinkedObject);
        Assert.Empty(logged.Errors);
    }

    [Fact]
    public void A_transform_link_registers_its_own_transform()
    {
        using var logged = new LoggedHost();
        var asset = Asset.Create<TransformAssetLink>();
        logged.Host.LifecycleRunner.BeginBuild();
        var holder = new SceneObject("holder");
        holder.AddComponent<TransformLink>().m_Asset = asset;
        logged.Host.LifecycleRunner.EndBuild();
        Assert.Same(holder.Transform, asset.LinkedObject);

        EngineObject.Destroy(holder);
        Assert.Null(asset.LinkedObject);
    }
}
