/*
 * Covers copying an object tree through Instantiate: which references are redirected into the
 * copy, which values are copied and which start afresh, and that a missing original is refused.
 * The first test wires a holder to its own child and to an outside object, copies it under a new
 * parent, then invokes the stored calls of both to see whom they reach.
 */
using System.Numerics;
using Xunit;

namespace Orvo.Engine.Tests.Core;

public class InstantiateTests
{
    [Fact]
    public void A_copy_remaps_references_inside_its_tree_and_keeps_outside_ones()
    {
        using var host = new EngineHost(new HostOptions { DataDirectory = Path.Combine(Path.GetTempPath(), "velmora-core-inst") });
        var outside = new SceneObject("Outside");
        var root = new SceneObject("Root");
        var child = new SceneObject("Child");
        child.Transform.SetParent(root.Transform, keepWorld: false);
        child.Transform.LocalPosition = new Vector3(0, 1, 0);
        var childHolder = child.AddComponent<CoreHolder>();
        var holder = root.AddComponent<CoreHolder>();
        holder.m_Other = outside;
        holder.m_OtherTransform = child.Transform;
        holder.m_OtherHolder = childHolder;
        holder.m_Settings.m_Count = 3;
        holder.m_Numbers.Add(5);
        // This field and the next hold run-time values that are not stored, so the copy is
        // expected to have 0 in both.
        holder.m_Runtime = 11;
        holder.notStored = 12;
        holder.m_OnUse.Calls.Add(new StoredCall { Target = childHolder, Method = "Use" });
        holder.m_OnUse.Calls.Add(new StoredCall { Target = outside, Method = "SetActive", Argument = false });
        var parent = new SceneObject("Parent");
        parent.Transform.Position = new Vector3(10, 0, 0);

        // Passing a component copies its whole object and returns the matching component of the
        // copy.
        var copy = EngineObject.Instantiate(holder, parent.Transform);

        Assert.NotSame(holder, copy);
        var copyChild = copy.Transform.Find("Child")!;
        Assert.Same(parent.Transform, copy.Transform.Parent);
        // The copy keeps its local placement under the new parent: 10 from the parent and 1 from
        // the child's own offset.
        Assert.Equal(new Vector3(10, 1, 0), copyChild.Position);
        Assert.Same(outside, copy.m_Other);
        Assert.Same(copyChild, copy.m_OtherTransform);
        Assert.Same(copyChild.SceneObject.GetComponent<CoreHolder>(), copy.m_OtherHolder);
        Assert.NotSame(holder.m_Settings, copy.m_Settings);
        Assert.Equal(3, copy.m_Settings.m_Count);
        Assert.NotSame(holder.m_Numbers, copy.m_Numbers);
        Assert.Equal((0, 0), (copy.m_Runtime, copy.notStored));

        copy.m_OnUse.Invoke();
        // The call's target was remapped along with the fields, so the copy's child counts the use
        // and the original child stays at 0.
        Assert.Equal((1, 0), (copy.m_OtherHolder!.Uses, childHolder.Uses));
        Assert.False(outside.ActiveSelf);
        holder.m_OnUse.Invoke();
        Assert.Equal(1, childHolder.Uses);
    }

    [Fact]
    public void An_absent_original_cannot_be_instantiated()
    {
        using var host = new EngineHost(new HostOptions { DataDirectory = Path.Combine(Path.GetTempPath(), "velmora-core-inst") });
        var gone = new SceneObject("Gone");
        EngineObject.Destroy(gone);

        // The variable still holds a reference, but a destroyed object counts as absent just as
        // null does.
        Assert.Throws<ArgumentNullException>(() => EngineObject.Instantiate(gone));
        Assert.Throws<ArgumentNullException>(() => EngineObject.Instantiate<SceneObject>(null!));
    }
}
