/*
 * Checks what changes in the scene tree do to transforms and behaviours: reparenting with and
 * without keeping the world placement, setting rotation and position in one call, and switching a
 * parent off and on. Each test starts its own host before it creates objects, because new objects
 * land in that host's active scene. The activation test also reads CoreRecorder.Calls, a static
 * list that outlives a single test and so has to be cleared first.
 */
using System.Numerics;
using Xunit;

namespace Orvo.Engine.Tests.Core;

public class HierarchyTests
{
    private static EngineHost Host() => new(new HostOptions { DataDirectory = Path.Combine(Path.GetTempPath(), "velmora-core-hierarchy") });

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Reparenting_keeps_the_world_placement_or_the_local_values(bool keepWorld)
    {
        using var host = Host();
        var parent = new SceneObject("Parent");
        parent.Transform.Position = new Vector3(10, 0, 0);
        parent.Transform.Rotation = MathUtil.Euler(0, 90, 0);
        parent.Transform.LocalScale = new Vector3(2);
        var child = new SceneObject("Child");
        child.Transform.Position = new Vector3(1, 2, 3);

        child.Transform.SetParent(parent.Transform, keepWorld);

        Assert.Same(parent.Transform, child.Transform.Parent);
        Assert.DoesNotContain(child, host.Scenes.ActiveScene.RootObjects);
        if (keepWorld)
        {
            AssertClose(new Vector3(1, 2, 3), child.Transform.Position);
            // The child's world scale of 1 under a parent scaled by 2 leaves a local scale of 1 /
            // 2 = 0.5.
            AssertClose(new Vector3(0.5f), child.Transform.LocalScale);
        }
        else
        {
            AssertClose(new Vector3(1, 2, 3), child.Transform.LocalPosition);
            // Local (1, 2, 3) is scaled by 2 to (2, 4, 6), turned 90 degrees about Y to (6, 4,
            // -2), then moved by the parent's 10 to (16, 4, -2).
            AssertClose(new Vector3(10 + 3 * 2, 4, -1 * 2), child.Transform.Position);
        }

        child.Transform.SetParent(null, keepWorld: true);
        Assert.Contains(child, host.Scenes.ActiveScene.RootObjects);
    }

    [Fact]
    public void Setting_rotation_then_position_at_once_places_exactly_as_the_two_properties_in_turn()
    {
        using var host = Host();
        // Gives each way of placing its own child under an equal parent, turned and unevenly
        // scaled so that the world-to-local conversion is not trivial.
        Transform Child()
        {
            var parent = new SceneObject("parent").Transform;
            parent.Position = new Vector3(1.3f, -2.1f, 0.7f);
            parent.Rotation = Quaternion.CreateFromYawPitchRoll(0.4f, -1.1f, 0.25f);
            parent.LocalScale = new Vector3(1.5f, 0.8f, 2.2f);
            var child = new SceneObject("child").Transform;
            child.SetParent(parent, keepWorld: false);
            return child;
        }
        var rotation = Quaternion.CreateFromYawPitchRoll(-0.9f, 0.3f, 1.7f);
        var position = new Vector3(0.35f, 4.2f, -3.3f);
        var inTurn = Child();
        inTurn.Rotation = rotation;
        inTurn.Position = position;
        var atOnce = Child();
        atOnce.SetRotationThenPosition(rotation, position);
        // Compared without a tolerance: the combined call has to give the very same floats as the
        // two setters.
        Assert.Equal((inTurn.LocalPosition, inTurn.LocalRotation, inTurn.LocalToWorld), (atOnce.LocalPosition, atOnce.LocalRotation, atOnce.LocalToWorld));
    }

    [Fact]
    public void Deactivating_a_parent_disables_the_tree_and_stops_its_routines_and_reactivating_enables_it_again()
    {
        CoreRecorder.Calls.Clear();
        using var host = Host();
        var parent = new SceneObject("Parent");
        var child = new SceneObject("Child");
        child.Transform.SetParent(parent.Transform);
        var inactiveChild = new SceneObject("Off");
        inactiveChild.Transform.SetParent(parent.Transform);
        // Switched off by its own flag, so switching the parent on again must not bring it back.
        inactiveChild.SetActive(false);
        var recorder = child.AddComponent<CoreRecorder>();
        recorder.m_Label = "child";
        var routine = recorder.StartRoutine(Forever());
        // Drops what adding the component recorded, leaving only the calls caused by switching the
        // parent.
        CoreRecorder.Calls.Clear();

        parent.SetActive(false);
        Assert.False(child.ActiveInHierarchy);
        // The child's own flag stays true; only its state in the hierarchy follows the parent.
        Assert.True(child.ActiveSelf);
        Assert.True(routine.IsDone);
        Assert.Empty(host.Scenes.FindObjectsOfType<CoreRecorder>());
        Assert.Single(host.Scenes.FindObjectsOfType<CoreRecorder>(includeInactive: true));

        parent.SetActive(true);
        Assert.False(inactiveChild.ActiveInHierarchy);
        Assert.Equal(new[] { "child.disable", "child.enable" }, CoreRecorder.Calls);
    }

    /// <summary>
    /// Never ends by itself, so a finished routine in the test can only have been stopped by the
    /// deactivation.
    /// </summary>
    private static IEnumerator<object?> Forever() { while (true) yield return null; }

    private static void AssertClose(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");
}
