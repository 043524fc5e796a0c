/*
 * Pins how a camera brain wrapper switches between virtual cameras and falls back when one leaves.
 * The constructor builds three wrapped cameras with B live as the base camera, and each test then
 * calls the brain or a wrapper, steps frames and inspects the live rig camera, the tracked list or
 * the events. Wrapper events and rig activation change within the call itself, while the live
 * camera, its blend and the change logs are read after Frame. The shared _events list holds name+
 * for activated and name- for deactivated, and is cleared when a test wants only later events.
 */
using Orvo.Engine;
using Orvo.Framework.GenericEventSystem;
using Orvo.Framework.HandyCamera;
using Orvo.Framework.Tests.Resources;
using Xunit;

namespace Orvo.Framework.Tests.Camera;

public sealed class CameraBrainTests : IDisposable
{
    private readonly ResourceHost _env = new();
    private readonly CameraBrain _brain;
    private readonly VirtualCamera _a, _b, _c;
    private readonly List<string> _events = new();

    /// <summary>Base camera B live; A and C waiting; each rig camera on a child of its wrapper's object.</summary>
    public CameraBrainTests()
    {
        var lifecycle = _env.Host.LifecycleRunner;
        lifecycle.BeginBuild();
        var brainAsset = Asset.Create<CameraBrainAsset>();
        var baseAsset = Asset.Create<VirtualCameraAssetLink>();
        var real = new SceneObject("Main Camera");
        _brain = real.AddComponent<CameraBrain>();
        _brain.m_Brain = real.AddComponent<RigBrain>();
        _brain.m_BrainAsset = brainAsset;
        _a = Wrap("A", brainAsset, active: false);
        _b = Wrap("B", brainAsset, active: true);
        _c = Wrap("C", brainAsset, active: false);
        // The link ties B to baseAsset, and the brain names that same asset as its base, so B is
        // where it ends up once no tracked camera is left.
        var link = _b.SceneObject.AddComponent<VirtualCameraLink>();
        link.m_VirtualCamera = _b;
        link.m_VirtualCameraAsset = baseAsset;
        _brain.m_BaseTrackCamera = baseAsset;
        lifecycle.EndBuild();
        Frame();
        // The first frame makes B live; what it raised and logged is dropped so that tests see
        // only their own changes.
        _events.Clear();
        _env.Logs.Clear();
    }

    public void Dispose() => _env.Dispose();

    private VirtualCamera Wrap(string name, CameraBrainAsset brainAsset, bool active)
    {
        var holder = new SceneObject(name);
        var rig = new SceneObject(name + " rig");
        rig.Transform.SetParent(holder.Transform, false);
        var camera = holder.AddComponent<VirtualCamera>();
        camera.m_RigCamera = rig.AddComponent<RigCamera>();
        camera.m_CameraBrain = brainAsset;
        rig.SetActive(active);
        camera.OnActivated.AddListener(() => _events.Add(name + "+"));
        camera.OnDeactivated.AddListener(() => _events.Add(name + "-"));
        return camera;
    }

    private void Frame() => _env.Host.Step(1f / 60f);

    /// <summary>
    /// Gives the name of the child that carries the rig camera, hence "B rig" and not "B". Throws
    /// if no camera is live.
    /// </summary>
    private string Live => _brain.Brain!.LiveCamera!.SceneObject.Name;

    [Fact]
    public void TrackedCamerasFallBackInOrderThenToTheBaseCamera()
    {
        Assert.Equal("B rig", Live);
        _a.TransitInTracked();
        Frame();
        _brain.TransitInCameraTracked(_c);
        Frame();
        Assert.Equal([_a, _c], _brain.TrackedCameras);
        Assert.Equal("C rig", Live);
        // B was replaced but there is no "B-": switching in tells only the incoming wrapper.
        Assert.Equal(["A+", "C+"], _events);

        _events.Clear();
        _brain.TransitOutCamera(_c);
        // Transiting out activates the fallback before it deactivates the leaver. C's entry goes
        // too, which leaves A as the last one tracked.
        Assert.Equal(["A+", "C-"], _events);
        Frame();
        Assert.Equal("A rig", Live);
        Assert.True(_brain.Brain!.IsBlending);

        // C is no longer live, so this adds no event; A's exit then finds the list empty and
        // returns to B.
        _c.TransitOut();
        _brain.TransitOutCamera(_a);
        Frame();
        Assert.Empty(_brain.TrackedCameras);
        Assert.Equal("B rig", Live);
        Assert.Equal(["A+", "C-", "B+", "A-"], _events);
    }

    [Fact]
    public void SwitchingInTheLiveCameraDoesNothing()
    {
        _brain.TransitInCamera(_b);
        _brain.CutInCamera(_b);
        Frame();
        Assert.Empty(_events);
        Assert.Empty(_env.Logs.Entries);
    }

    [Fact]
    public void TrackingSkipsOnlyAnImmediateRepeat()
    {
        _brain.TransitInCameraTracked(_a);
        Frame();
        _brain.TransitInCameraTracked(_a);
        _brain.TransitInCameraTracked(_c);
        Frame();
        // A is allowed in again since the last entry is now C; only a repeat of the last entry is
        // skipped.
        _brain.TransitInCameraTracked(_a);
        Assert.Equal([_a, _c, _a], _brain.TrackedCameras);

        _brain.RemoveCameraLastTrack(_a);
        Assert.Equal([_a, _c], _brain.TrackedCameras);
        _brain.TransitInCameraTracked(_a);
        _brain.RemoveCameraAllTracks(_a);
        // Every entry of A goes at once, where RemoveCameraLastTrack took just the newest.
        Assert.Equal([_c], _brain.TrackedCameras);
    }

    [Fact]
    public void TrackingAgainTheLastTrackedCameraWhileAnotherIsLiveAddsItOnce()
    {
        _brain.TransitInCameraTracked(_a);
        Frame();
        _brain.TransitInCamera(_c);
        Frame();

        _brain.TransitInCameraTracked(_a);

        // A was not live when tracked again, so the skip looks at the last list entry and not just
        // at the live camera.
        Assert.Equal([_a], _brain.TrackedCameras);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void SwitchingInDeactivatesTheReplacedLiveCameraWithoutTellingItsWrapper(bool cut)
    {
        if (cut) _brain.CutInCamera(_a);
        else _brain.TransitInCamera(_a);

        Assert.False(_b.m_RigCamera!.SceneObject.ActiveSelf);
        Assert.True(_a.m_RigCamera!.SceneObject.ActiveSelf);
        Assert.Equal(["A+"], _events);
    }

    [Fact]
    public void AChangeFromNoCameraLogsNullForThePreviousOne()
    {
        // Switching off the only active rig leaves the brain without a live camera, which is the
        // state the next change starts from.
        _b.m_RigCamera!.SceneObject.SetActive(false);
        Frame();
        _env.Logs.Clear();

        _brain.CutInCamera(_a);
        Frame();

        Assert.Contains(_env.Logs.Entries, e => e.Message == "Virtual camera changed, previous: null");
        Assert.Contains(_env.Logs.Entries, e => e.Message == "Virtual camera changed, new: A rig");
    }

    [Theory]
    [InlineData("TransitIn", true, false)]
    [InlineData("TransitInTracked", true, true)]
    [InlineData("CutIn", false, false)]
    [InlineData("CutInTracked", false, true)]
    public void EachSwitchInBlendsOrCutsAndTracksAsItsNameSays(string operation, bool blends, bool tracks)
    {
        // The keys must match the InlineData names, since a missing one throws on lookup.
        var switchIn = new Dictionary<string, Action<VirtualCamera>>
        {
            ["TransitIn"] = _brain.TransitInCamera, ["TransitInTracked"] = _brain.TransitInCameraTracked,
            ["CutIn"] = _brain.CutInCamera, ["CutInTracked"] = _brain.CutInCameraTracked,
        };

        switchIn[operation](_a);
        Frame();

        Assert.Equal("A rig", Live);
        Assert.Equal(blends, _brain.Brain!.IsBlending);
        Assert.Equal(tracks ? [_a] : [], _brain.TrackedCameras);
    }

    [Fact]
    public void SwitchingOutFallsBackToTheMostRecentTrackedCamera()
    {
        _brain.TransitInCameraTracked(_a);
        Frame();
        _brain.TransitInCameraTracked(_c);
        Frame();
        _brain.TransitInCameraTracked(_a);
        Frame();

        _brain.CutOutCamera(_a);
        Frame();

        Assert.Equal("C rig", Live);
        // Of A, C, A just the newest A is removed, so the fallback is C and the older A stays for
        // later.
        Assert.Equal([_a, _c], _brain.TrackedCameras);
    }

    [Fact]
    public void ADestroyedBrainWrapperNoLongerReportsTheRigsChanges()
    {
        var changes = 0;
        _brain.OnCameraActivated.AddListener((_, _) => changes++);
        // Kept before the destroy, because the rig brain lives on as its own component and is
        // needed to show below that it still switches cameras.
        var rig = _brain.Brain!;
        EngineObject.Destroy(_brain);

        _a.m_RigCamera!.SceneObject.SetActive(true);
        _b.m_RigCamera!.SceneObject.SetActive(false);
        Frame();

        Assert.Equal("A rig", rig.LiveCamera!.SceneObject.Name);
        Assert.Equal(0, changes);
        Assert.DoesNotContain(_env.Logs.Entries, e => e.Message.StartsWith("Virtual camera changed", StringComparison.Ordinal));
    }

    [Fact]
    public void SwitchingOutACameraThatIsNotLiveOnlyDeactivatesIt()
    {
        _brain.TransitInCameraTracked(_a);
        Frame();
        // No frame follows, so A is still live when C is switched out, and C is active only
        // through its rig.
        _c.m_RigCamera!.SceneObject.SetActive(true);
        _events.Clear();
        _brain.TransitOutCamera(_c);
        Assert.False(_c.m_RigCamera.SceneObject.ActiveSelf);
        Assert.Empty(_events);
        Assert.Equal([_a], _brain.TrackedCameras);
    }

    [Fact]
    public void ACutTellsTheOldCameraFirstAndShowsTheNewOneWithoutBlending()
    {
        _brain.CutInCameraTracked(_a);
        Frame();
        Assert.Equal("A rig", Live);
        Assert.False(_brain.Brain!.IsBlending);
        _events.Clear();

        var cuts = new List<RigBrain>();
        _brain.OnCameraCut.AddListener(cuts.Add);
        _a.CutOut();
        // The reverse of the transit order: a cut deactivates the old camera first, then activates
        // the fallback.
        Assert.Equal(["A-", "B+"], _events);
        Frame();
        Assert.Equal("B rig", Live);
        Assert.False(_brain.Brain.IsBlending);
        Assert.Equal([_brain.Brain], cuts);
        Assert.Contains(_env.Logs.Entries, e => e.Message == "Virtual camera cut, camera: B rig");
    }

    [Fact]
    public void RefusedTransitionsChangeNothingUntilAllowedAgain()
    {
        _brain.DisableCameraTransitions();
        _brain.CutInCamera(_a);
        // This would drop the live camera if it were let through; the tracked call after it must
        // not reach the list either.
        _brain.TransitOutCamera(_b);
        _brain.TransitInCameraTracked(_c);
        Frame();
        Assert.Equal("B rig", Live);
        Assert.Empty(_events);
        Assert.Empty(_brain.TrackedCameras);

        _brain.EnableCameraTransitions();
        _brain.CutInCamera(_a);
        Frame();
        Assert.Equal("A rig", Live);
    }

    [Fact]
    public void EachRigChangeLogsPreviousThenNewBeforeTheEvent()
    {
        var logsAtEvent = new List<string>();
        _brain.OnCameraActivated.AddListener((now, before) => logsAtEvent.AddRange(_env.Logs.Entries.Select(e => e.Message)));
        _brain.TransitInCamera(_a);
        Frame();
        // The listener copies the log as it runs, so both lines must be there, in this order,
        // before the event is raised.
        Assert.Equal(["Virtual camera changed, previous: B rig", "Virtual camera changed, new: A rig"], logsAtEvent);
    }

    [Fact]
    public void PublishedListsKeepTheirOrder()
    {
        var actions = new List<BaseAction>();
        ((IMultipleEventHandler)_brain).AddActions(new ActionList(actions));
        // The comparison covers names, count and order, so adding, renaming or moving a published
        // action changes this list.
        Assert.Equal(["TransitInCamera", "TransitInCameraTracked", "TransitOutCamera", "CutInCamera", "CutInCameraTracked",
            "CutOutCamera", "RemoveCameraLastTrack", "RemoveCameraAllTracks", "EnableCameraTransitions", "DisableCameraTransitions"],
            actions.Select(a => a.ActionName));
        var events = new List<BaseEvent>();
        ((IMultipleEvent)_brain).AddEvents(new EventList(events));
        Assert.Equal<BaseEvent>([_brain.OnCameraActivated, _brain.OnCameraCut], events);

        actions.Clear();
        _a.AddActions(new ActionList(actions));
        Assert.Equal(["TransitIn", "TransitInTracked", "TransitOut", "CutIn", "CutInTracked", "CutOut", "RemoveLastTrack", "RemoveAllTracks"],
            actions.Select(a => a.ActionName));
    }
}
