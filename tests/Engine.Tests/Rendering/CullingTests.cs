/*
 * Checks which mesh renderers the draw list holds, in what order, and that it lets go of destroyed
 * ones. The first two tests ask RenderHost for a frame and read its Meshes; the last steps the
 * host without ever asking for a frame, so that changes gather with no list to take them up.
 * Positions are chosen close to the edges of the view, where a culling error would show first.
 */
using System.Numerics;
using System.Runtime.CompilerServices;
using Xunit;

namespace Orvo.Engine.Tests.Rendering;

/// <summary>The draw list leaves out shapes the camera cannot show, never one it can, and keeps up as things move.</summary>
public class CullingTests
{
    // The camera sits at the origin looking along +z: 60 degrees high, clip planes 0.3 and 1000, a 540 x 960 screen.
    public static TheoryData<string, Vector3, float, bool, bool> Shapes => new()
    {
        // unit cube's position, its scale, orthographic camera (size 5), listed
        { "straight ahead", new Vector3(0, 0, 10), 1f, false, true },
        { "behind", new Vector3(0, 0, -10), 1f, false, false },
        { "beyond the far plane", new Vector3(0, 0, 1200), 1f, false, false },
        { "reaching over the far plane", new Vector3(0, 0, 1000.4f), 1f, false, true },
        { "far to the side", new Vector3(40, 0, 10), 1f, false, false },
        { "near the side edge", new Vector3(3.3f, 0, 10), 1f, false, true },
        { "far below", new Vector3(0, -1000, 10), 1f, false, false },
        { "huge, centred behind but reaching in front", new Vector3(0, 0, -40), 100f, false, true },
        { "above an orthographic view", new Vector3(0, 8, 10), 1f, true, false },
        { "at the top edge of an orthographic view", new Vector3(0, 5.3f, 10), 1f, true, true },
        { "behind an orthographic camera", new Vector3(0, 0, -5), 1f, true, false },
    };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void Shapes_the_camera_cannot_show_are_left_out(string because, Vector3 position, float scale, bool orthographic, bool listed)
    {
        using var fixture = new RenderHost();
        new SceneObject("Camera").AddComponent<Camera>().Orthographic = orthographic;
        var cube = new SceneObject("Cube").AddComponent<MeshRenderer>();
        cube.Mesh = PrimitiveMesh.Cube;
        cube.Transform.Position = position;
        cube.Transform.LocalScale = new Vector3(scale);

        Assert.True(listed == (fixture.Frame().Meshes.Length == 1), because);
    }

    [Fact]
    public void The_list_follows_shapes_that_move_change_shape_or_queue_between_frames()
    {
        using var fixture = new RenderHost();
        new SceneObject("Camera").AddComponent<Camera>();
        MeshRenderer Quad(string name, float z)
        {
            var r = new SceneObject(name).AddComponent<MeshRenderer>();
            r.Transform.Position = new Vector3(0, 0, z);
            return r;
        }
        var a = Quad("a", 5);
        var b = Quad("b", 8);
        var c = Quad("c", -3);
        var holder = new SceneObject("holder");
        var d = Quad("d", 6);
        d.Transform.SetParent(holder.Transform);
        // Every call builds a new frame, so each assertion below checks the list after the changes
        // made since the one before.
        string Names() => string.Join(" ", fixture.Frame().Meshes.ToArray().Select(m => m.Renderer.SceneObject.Name));
        // Shapes of the same queue are listed from far to near, at depths 8, 6 and 5; c is behind
        // the camera.
        Assert.Equal("b d a", Names());

        a.Transform.Position = new Vector3(0, 0, 20);
        c.Transform.Position = new Vector3(0, 0, 7);
        // Only the parent moves, which carries d to -44 and must take it off the list.
        holder.Transform.Position = new Vector3(0, 0, -50);
        Assert.Equal("a b c", Names());

        b.Material.RenderQueue = 1000;
        holder.Transform.Position = Vector3.Zero;
        // At the camera's own position the flat shape has nothing beyond the near plane at 0.3;
        // once it becomes a cube it reaches 0.5 and is listed again.
        a.Transform.Position = Vector3.Zero;
        Assert.Equal("b c d", Names());
        a.Mesh = PrimitiveMesh.Cube;
        Assert.Equal("b c d a", Names());

        b.Enabled = false;
        b.Enabled = true;
        b.Material.RenderQueue = 2000;
        c.Transform.Position = new Vector3(0, 0, 8);
        // Now b and c are both at depth 8. Although b was created first, it was switched off and
        // on again, and it is expected after c.
        Assert.Equal("c b d a", Names());
    }

    [Fact]
    public void Shapes_that_moved_and_went_while_no_list_was_built_are_not_kept()
    {
        using var fixture = new RenderHost();
        var gone = MoveAndDestroy(fixture.Host, 2000);
        fixture.Host.Step(1f / 60f);
        fixture.Host.Step(1f / 60f);

        // The second collection frees what the finalizers had still kept reachable after the
        // first.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();

        // A few may wait in the queue of changes until it next fills; what came and went must not pile up.
        Assert.InRange(gone.Count(w => w.IsAlive), 0, 100);
    }

    /// <summary>
    /// Kept out of line so that no local of this loop stays alive in the test's own stack frame,
    /// which could hold a shape through the collection.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static List<WeakReference> MoveAndDestroy(EngineHost host, int count)
    {
        var gone = new List<WeakReference>();
        for (var i = 0; i < count; i++)
        {
            var shape = new SceneObject("shape " + i).AddComponent<MeshRenderer>();
            // The move comes before the destruction so that each shape leaves a pending change
            // behind it.
            shape.Transform.Position = new Vector3(i, 0, 0);
            EngineObject.Destroy(shape.SceneObject);
            // Weak references let the test count the survivors without keeping them alive itself.
            gone.Add(new WeakReference(shape));
        }
        host.Step(1f / 60f);
        return gone;
    }
}
