/*
 * Checks the list of things to draw that the renderer builds each frame: its order, its filtering,
 * the material and bounds of the renderers that feed it, and its memory use. The tests make their
 * scene objects after a RenderHost exists and then either step a frame through the fixture or read
 * the renderer directly. A Camera is added where the draw list is built. The allocation test calls
 * the per-frame methods itself, so nothing else in a host step is counted.
 */
using System.Numerics;
using Orvo.Engine;
using Xunit;

namespace Orvo.Engine.Tests.Rendering;

public class DrawListTests
{
    /// <summary>
    /// Goes through Material rather than SharedMaterial, so the queue belongs to this one quad and
    /// does not leak to the others.
    /// </summary>
    private static MeshRenderer Quad(string name, float z, int queue)
    {
        var holder = new SceneObject(name);
        holder.Transform.Position = new Vector3(0, 0, z);
        var renderer = holder.AddComponent<MeshRenderer>();
        renderer.Material.RenderQueue = queue;
        return renderer;
    }

    [Fact]
    public void Shapes_draw_by_queue_then_farthest_first_and_only_while_enabled_and_active()
    {
        using var fixture = new RenderHost();
        new SceneObject("Camera").AddComponent<Camera>();
        Quad("near-low", 2, 2000);
        Quad("far-low", 9, 2000);
        var hidden = Quad("hidden", 5, 2000);
        Quad("near-high", 1, 2001);
        Quad("disabled", 3, 1000).Enabled = false;
        hidden.SceneObject.SetActive(false);

        // Queue decides first, then depth: far-low (z 9) comes before near-low (z 2) in queue
        // 2000, and near-high is last for its queue 2001 although it is nearest. The quad in queue
        // 1000 would lead the list if being disabled did not drop it.
        var names = fixture.Frame().Meshes.ToArray().Select(d => d.Renderer.SceneObject.Name);

        Assert.Equal(new[] { "far-low", "near-low", "near-high" }, names);
    }

    [Fact]
    public void Material_instance_changes_one_renderer_and_leaves_the_shared_material()
    {
        using var fixture = new RenderHost();
        var shared = new Material { RenderQueue = 2000 };
        var a = new SceneObject("A").AddComponent<MeshRenderer>();
        var b = new SceneObject("B").AddComponent<MeshRenderer>();
        a.SharedMaterial = shared;
        b.SharedMaterial = shared;
        var texture = new Texture(2, 2);

        // Using Material gives this renderer a copy of its own, so the 2005 and the texture stay
        // off the material that b still shares.
        a.Material.RenderQueue = 2005;
        a.Material.SetTexture("_MainTexture", texture);

        Assert.Equal((2005, 2000, 2000), (a.Material.RenderQueue, b.SharedMaterial!.RenderQueue, shared.RenderQueue));
        Assert.Same(texture, a.Material.MainTexture);
        Assert.Null(shared.MainTexture);
    }

    [Fact]
    public void Bounds_follow_position_rotation_and_scale()
    {
        using var fixture = new RenderHost();
        var parent = new SceneObject("Parent");
        parent.Transform.LocalScale = new Vector3(2, 2, 2);
        var child = new SceneObject("Cube");
        child.Transform.SetParent(parent.Transform);
        child.Transform.LocalPosition = new Vector3(1, 0, 0);
        child.Transform.LocalScale = new Vector3(1, 3, 1);
        child.Transform.LocalEulerAngles = new Vector3(0, 0, 90);
        var cube = child.AddComponent<MeshRenderer>();
        cube.Mesh = PrimitiveMesh.Cube;

        // The child sits at local x 1 under a parent scaled by 2, so its centre is at x 2. Its
        // scale (1, 3, 1) turned 90 degrees about z spans (3, 1, 1), and the parent doubles that
        // to (6, 2, 2). The small tolerance absorbs rounding in the rotation.
        var bounds = cube.Bounds;

        Assert.True(Vector3.Distance(new Vector3(2, 0, 0), bounds.Center) < 1e-4f);
        Assert.True(Vector3.Distance(new Vector3(6, 2, 2), bounds.Size) < 1e-4f, bounds.Size.ToString());
    }

    [Fact]
    public void Building_the_draw_list_and_simulating_effects_and_sources_allocate_nothing_per_frame()
    {
        using var fixture = new RenderHost();
        new SceneObject("Camera").AddComponent<Camera>();
        // The remainder spreads the five quads over queues 2000 and 2001, so sorting has both
        // queue and depth to compare.
        for (var i = 0; i < 5; i++) Quad("q" + i, i, 2000 + i % 2);
        new SceneObject("Label").AddComponent<WorldText>().Text = "3";
        var effect = new SceneObject("Sparks").AddComponent<ParticleEffect>();
        effect.Looping = true;
        effect.EmissionRate = 30f;
        var source = new SceneObject("Speaker").AddComponent<AudioSource>();
        source.Clip = AudioClip.CreateSilent("hum", 0.5f);
        source.Loop = true;
        source.Play();
        source.PlayOneShot(AudioClip.CreateSilent("tick", 0.2f));
        void Frame() { effect.OnFrame(); source.OnFrame(); fixture.Host.Rendering.BuildDrawList(); }
        fixture.Host.Step(0.02f);
        // Warm-up frames let buffers grow and first-use work finish before the counter is read.
        for (var i = 0; i < 5; i++) Frame();

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 20; i++) Frame();

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
