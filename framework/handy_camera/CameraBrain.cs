using Orvo.Engine;
using Orvo.Framework.ComponentAssetLinking;
using Orvo.Framework.GenericEventSystem;

namespace Orvo.Framework.HandyCamera;

/// <summary>Wraps the rig's brain: switches virtual cameras with a blend or a cut, keeps a fall-back history and republishes the rig's notifications.</summary>
public partial class CameraBrain : ComponentLink<CameraBrain>, IMultipleEvent, IMultipleEventHandler
{
    [Stored] public CameraBrainAsset? m_BrainAsset;
    [Stored] public RigBrain? m_Brain;
    /// <summary>A <see cref="VirtualCameraLink"/> or <see cref="VirtualCameraAssetLink"/>: the camera left live when all others are switched out.</summary>
    [Stored] public EngineObject? m_BaseTrackCamera;
    private readonly LinkedList<VirtualCamera> m_TrackedCameras = new();

    /// <summary>Raised with the new and the previous live rig camera.</summary>
    public CustomEvent<RigCamera, RigCamera?> OnCameraActivated = new();

    /// <summary>Raised with the rig's brain when it cut to a camera.</summary>
    public CustomEvent<RigBrain> OnCameraCut = new();

    private Action<IMultipleEventHandler>? m_OnDestroy;
    private bool m_AllowTransition = true;

    /// <summary>The wrapped rig brain.</summary>
    public RigBrain? Brain => m_Brain;

    /// <summary>The fall-back history, most recent last.</summary>
    public IReadOnlyCollection<VirtualCamera> TrackedCameras => m_TrackedCameras;

    public override CameraBrain? LinkedObject => this;

    protected override AssetLink<CameraBrain>? LinkedAsset => m_BrainAsset;

    /// <summary>Links itself, then listens to the rig brain's notifications.</summary>
    protected override void OnCreate()
    {
        base.OnCreate();
        if (m_Brain.IsAbsent()) return;
        m_Brain!.CameraActivated += HandleCameraActivated;
        m_Brain.CameraCut += HandleCameraCut;
    }

    /// <summary>Unlinks itself, then tells the destroy listeners.</summary>
    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (m_Brain is not null)
        {
            m_Brain.CameraActivated -= HandleCameraActivated;
            m_Brain.CameraCut -= HandleCameraCut;
        }
        m_OnDestroy?.Invoke(this);
    }

    public void EnableCameraTransitions() => m_AllowTransition = true;
    public void DisableCameraTransitions() => m_AllowTransition = false;

    private void HandleCameraActivated(RigCamera next, RigCamera? previous)
    {
        PrintCamera(previous, "Virtual camera changed, previous");
        PrintCamera(next, "Virtual camera changed, new");
        OnCameraActivated.Invoke(next, previous);
    }

    private void HandleCameraCut(RigBrain brain)
    {
        PrintCamera(brain.LiveCamera, "Virtual camera cut, camera");
        OnCameraCut.Invoke(brain);
    }

    private void PrintCamera(RigCamera? camera, string context) =>
        Log.Info($"{context}: {(camera.IsAbsent() ? "null" : camera!.SceneObject.Name)}", this);

    void IMultipleEvent.AddEvents(EventList list)
    {
        list.Add(OnCameraActivated);
        list.Add(OnCameraCut);
    }

    void IMultipleEventHandler.AddActions(ActionList list)
    {
        list.Add(new CustomAction<VirtualCamera>(TransitInCamera));
        list.Add(new CustomAction<VirtualCamera>(TransitInCameraTracked));
        list.Add(new CustomAction<VirtualCamera>(TransitOutCamera));
        list.Add(new CustomAction<VirtualCamera>(CutInCamera));
        list.Add(new CustomAction<VirtualCamera>(CutInCameraTracked));
        list.Add(new CustomAction<VirtualCamera>(CutOutCamera));
        list.Add(new CustomAction<VirtualCamera>(RemoveCameraLastTrack));
        list.Add(new CustomAction<VirtualCamera>(RemoveCameraAllTracks));
        list.Add(new CustomAction(EnableCameraTransitions));
        list.Add(new CustomAction(DisableCameraTransitions));
    }

    void IMultipleEventHandler.AddOnDestroy(Action<IMultipleEventHandler> action) => m_OnDestroy += action;
    void IMultipleEventHandler.RemoveOnDestroy(Action<IMultipleEventHandler> action) => m_OnDestroy -= action;
}
