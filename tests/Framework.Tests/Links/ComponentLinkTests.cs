/*
 * Checks how a link asset gives access to a scene object while the component that registered it
 * lives. AddLink builds such a component with its fields filled in, and destroying it ends the
 * registration; other tests call Link and Unlink on the asset directly. An asset holds one object
 * at a time, and the tests cover what happens when that place is taken, left empty or held by a
 * destroyed object.
 */
using Orvo.Engine;
using Orvo.Framework.ComponentAssetLinking.Builtins;
using Orvo.Framework.Tests.Events;
using Xunit;

namespace Orvo.Framework.Tests.Links;

public class ComponentLinkTests
{
    /// <summary>
    /// The fields can only be set after AddComponent returns, so both steps sit between BeginBuild
    /// and EndBuild. Once EndBuild is done, the link is expected to have registered with its asset.
    /// </summary>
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
        // Ending the refused link must not clear a registration it never held.
        EngineObject.Destroy(second);
        Assert.Same(first, asset.LinkedObject);

        // Linking the very object that is already linked is refused too, and logs the second
        // error.
        asset.Link(first);
        Assert.Equal(2, logged.Errors.Count());
    }

    [Fact]
    public void Empty_fields_link_nothing_and_log_nothing()
    {
        using var logged = new LoggedHost();
        var asset = Asset.Create<SceneObjectAssetLink>();
        // Destroying the link at once covers the unlinking side as well: with no object or no
        // asset, both ends must stay silent.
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
        // Only the target is destroyed; the link component sits on another object and lives on, so
        // nothing unlinks and the asset keeps the dead reference. The next Link overwrites it
        // without an error.
        EngineObject.Destroy(target);
        Assert.Same(target, asset.LinkedObject);

        var next = new SceneObject("next");
        asset.Link(next);
        Assert.Same(next, asset.LinkedObject);
        Assert.Empty(logged.Errors);
    }

    [Fact]
    public void A_destroyed_object_is_neither_linked_nor_unlinked()
    {
        using var logged = new LoggedHost();
        var asset = Asset.Create<RecordingLink>();
        var gone = new SceneObject("gone");
        EngineObject.Destroy(gone);
        // Linking a destroyed object is skipped without an error or a hook call.
        asset.Link(gone);
        Assert.Null(asset.LinkedObject);

        var target = new SceneObject("target");
        asset.Link(target);
        EngineObject.Destroy(target);
        // Unlinking is skipped as well once the object is destroyed, so the reference stays and no
        // "unlinked" entry is recorded.
        asset.Unlink(target);

        Assert.Same(target, asset.LinkedObject);
        Assert.Equal(["linked target"], asset.Calls);
        Assert.Empty(logged.Errors);
    }

    /// <summary>
    /// Records the hook calls, so a test can tell a skipped link or unlink from one that ran.
    /// </summary>
    public sealed class RecordingLink : Orvo.Framework.ComponentAssetLinking.AssetLink<SceneObject>
    {
        public List<string> Calls { get; } = new();

        protected override void OnLinkComponent(SceneObject linkComponent) => Calls.Add("linked " + linkComponent.Name);

        protected override void OnUnlinkComponent(SceneObject linkComponent) => Calls.Add("unlinked " + linkComponent.Name);
    }

    [Fact]
    public void A_transform_link_registers_its_own_transform()
    {
        using var logged = new LoggedHost();
        var asset = Asset.Create<TransformAssetLink>();
        logged.Host.LifecycleRunner.BeginBuild();
        var holder = new SceneObject("holder");
        // Only the asset is set, because this link registers the transform of the object it sits
        // on.
        holder.AddComponent<TransformLink>().m_Asset = asset;
        logged.Host.LifecycleRunner.EndBuild();
        Assert.Same(holder.Transform, asset.LinkedObject);

        // Destroyed together with its link, the transform is not unlinked; it counts as empty all the same.
        EngineObject.Destroy(holder);
        // IsAbsent is used instead of a null check because the reference to the destroyed
        // transform is still there.
        Assert.True(asset.LinkedObject.IsAbsent());
    }
}
