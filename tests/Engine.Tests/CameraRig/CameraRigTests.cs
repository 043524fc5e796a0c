/*
 * Tests how a RigBrain on the real camera picks a live RigCamera by priority and then cuts or
 * blends to it. The constructor starts a host, puts Camera and RigBrain on one object and logs the
 * brain's events in _notes. Tests add cameras through Virtual, step the host in frames of 1/60
 * second, and compare the brain's transform, the lens and the notes. xUnit makes a new instance
 * for each test, so none of this state is shared between them.
 */
using System.Numerics;
using Orvo.Engine;
using Xunit;

namespace Orvo.Engine.Tests.CameraRigging;

public sealed class CameraRigTests : IDisposable
{
    private const float Frame = 1f / 60f;
    /// <summary>
    /// The random part gives each test instance its own folder, so Dispose can delete it without
    /// touching another test's data.
    /// </summary>
    private readonly string _data = Path.Combine(Path.GetTempPath(), "velmora-rig-" + Guid.NewGuid().ToString("N"));
    private readonly EngineHost _host;
    private readonly RigBrain _brain;
    private readonly Camera _lens;
    private readonly List<string> _notes = new();

    public CameraRigTests()
    {
        _host = new EngineHost(new HostOptions { DataDirectory = _data });
        var real = new SceneObject("Main Camera");
        _lens = real.AddComponent<Camera>();
        _brain = real.AddComponent<RigBrain>();
        // A first activation has no camera before it, which is logged as "none".
        _brain.CameraActivated += (now, before) => _notes.Add($"activated {now.SceneObject.Name} from {before?.SceneObject.Name ?? "none"}");
        _brain.CameraCut += _ => _notes.Add("cut");
    }

    public void Dispose()
    {
        // The host goes first because it works with this folder as its data directory.
        _host.Dispose();
        if (Directory.Exists(_data)) Directory.Delete(_data, recursive: true);
    }

    /// <summary>
    /// The default priority is the same for each camera, so tests that leave it out rely on the tie
    /// rule that prefers the latest.
    /// </summary>
    private static RigCamera Virtual(string name, Vector3 position, int priority = 10, float fieldOfView = 60f)
    {
        var camera = new SceneObject(name).AddComponent<RigCamera>();
        camera.Transform.Position = position;
        camera.Priority = priority;
        camera.FieldOfView = fieldOfView;
        return camera;
    }

    // The brain leaves a camera it already placed alone; whatever moved it or changed its lens since is put back.
    [Fact]
    public void TheRealCameraMovedOrItsLensChangedByOthersIsPutBackOnTheLiveCameraNextFrame()
    {
        Virtual("A", new Vector3(1, 2, 3), fieldOfView: 40f);
        _host.Step(Frame);
        // The second step brings the brain to a frame in which the camera is already placed, so
        // the corrections below must come from noticing an outside change.
        _host.Step(Frame);

        _brain.Transform.Position = new Vector3(9, 9, 9);
        _host.Step(Frame);
        Assert.Equal(new Vector3(1, 2, 3), _brain.Transform.Position);

        _lens.FieldOfView = 90f;
        _host.Step(Frame);
        Assert.Equal(40f, _lens.FieldOfView);
    }

    [Fact]
    public void FirstLiveCameraIsCutToThenAHigherPriorityOneIsBlendedTo()
    {
        var a = Virtual("A", new Vector3(0, 0, 0), fieldOfView: 40f);
        _host.Step(Frame);
        Assert.Same(a, _brain.LiveCamera);
        Assert.Equal(["activated A from none", "cut"], _notes);
        Assert.Equal(Vector3.Zero, _brain.Transform.Position);

        Virtual("B", new Vector3(10, 0, 0), priority: 20, fieldOfView: 80f);
        _host.Step(Frame);
        Assert.Equal("activated B from A", _notes[^1]);
        Assert.True(_brain.IsBlending);

        // Progress of 0.5 after one second means a two-second blend. Halfway, X is 5 between 0 and
        // 10, and the field of view is 60 between 40 and 80.
        _host.RunFor(1f, Frame);
        Assert.Equal(0.5f, _brain.BlendProgress, 3);
        Assert.Equal(5f, _brain.Transform.Position.X, 2);
        Assert.Equal(60f, _lens.FieldOfView, 1);

        _host.RunFor(0.25f, Frame);
        Assert.True(_brain.Transform.Position.X > 5.5f);

        // This brings the total to 2.05 seconds, just past the end of the blend, so the values
        // must now match B exactly.
        _host.RunFor(0.8f, Frame);
        Assert.False(_brain.IsBlending);
        Assert.Equal(new Vector3(10, 0, 0), _brain.Transform.Position);
        Assert.Equal(80f, _lens.FieldOfView);
        // The first two notes belong to the cut to A; a cut after them would mean that B was not
        // blended to.
        Assert.DoesNotContain("cut", _notes.Skip(2));
    }

    [Fact]
    public void DeactivatingTheLiveCameraFallsBackAndEqualPrioritiesPreferTheLatest()
    {
        var a = Virtual("A", Vector3.Zero);
        var b = Virtual("B", Vector3.One);
        _host.Step(Frame);
        Assert.Same(b, _brain.LiveCamera);

        b.SceneObject.SetActive(false);
        _host.Step(Frame);
        Assert.Same(a, _brain.LiveCamera);

        b.SceneObject.SetActive(true);
        _host.Step(Frame);
        Assert.Same(b, _brain.LiveCamera);
        Assert.Equal(["activated B from none", "cut", "activated A from B", "activated B from A"], _notes);
    }

    [Fact]
    public void AReEnabledBrainCutsInsteadOfBlending()
    {
        var a = Virtual("A", Vector3.Zero);
        _host.Step(Frame);
        // The live camera changes from A to B while the brain is off. On return it still names A
        // as the previous camera, but must jump to B in one frame.
        _brain.Enabled = false;
        a.SceneObject.SetActive(false);
        var b = Virtual("B", new Vector3(0, 0, 8));
        _brain.Enabled = true;
        _host.Step(Frame);
        Assert.Same(b, _brain.LiveCamera);
        Assert.False(_brain.IsBlending);
        Assert.Equal(new Vector3(0, 0, 8), _brain.Transform.Position);
        Assert.Equal(["activated A from none", "cut", "activated B from A", "cut"], _notes);
    }

    private sealed class LateMover : Behaviour
    {
        protected internal override void OnLateFrame() => Transform.Position += Vector3.UnitX;
    }

    [Fact]
    public void TheRigSeesMovesMadeByLateFrameHooksInTheSameFrame()
    {
        var a = Virtual("A", Vector3.Zero);
        a.SceneObject.AddComponent<LateMover>();
        _host.Step(Frame);
        _host.Step(Frame);
        // The late hook moves A by one unit on X, so a brain that ran before it would end the
        // frame one unit behind.
        Assert.Equal(a.Transform.Position, _brain.Transform.Position);
    }
}
