using Orvo.Engine;
using Orvo.Framework.GenericEventSystem;

namespace Orvo.Framework.HandyCamera;

/// <summary>Wraps one rig camera and switches it in or out through the scene's camera brain.</summary>
public class VirtualCamera : Behaviour, IMultipleEvent, IMultipleEventHandler
{
    [Stored] public RigCamera? m_RigCamera;
    [Stored] public CameraBrainAsset? m_CameraBrain;

    /// <summary>Raised when the brain switches this camera in.</summary>
    public CustomEvent OnActivated = new();

    /// <summary>Raised when the brain switches this camera out.</summary>
    public CustomEvent OnDeactivated = new();

    private Action<IMultipleEventHandler>? m_OnDestroy;

    /// <summary>The wrapped rig camera.</summary>
    public RigCamera? RigCamera => m_RigCamera;

    /// <summary>The brain linked to <see cref="m_CameraBrain"/>; a missing asset is a configuration error.</summary>
    public CameraBrain? CameraBrain => m_CameraBrain!.LinkedObject;

    /// <summary>Blends to this camera through the brain.</summary>
    public virtual void TransitIn() => CameraBrain!.TransitInCamera(this);
    /// <summary>Blends to this camera and remembers it to fall back to.</summary>
    public virtual void TransitInTracked() => CameraBrain!.TransitInCameraTracked(this);
    /// <summary>Blends away from this camera to the last tracked one, else to the base camera.</summary>
    public virtual void TransitOut() => CameraBrain!.TransitOutCamera(this);
    /// <summary>Shows this camera at once.</summary>
    public virtual void CutIn() => CameraBrain!.CutInCamera(this);
    /// <summary>Shows this camera at once and remembers it to fall back to.</summary>
    public virtual void CutInTracked() => CameraBrain!.CutInCameraTracked(this);
    /// <summary>Cuts away from this camera to the last tracked one, else to the base camera.</summary>
    public virtual void CutOut() => CameraBrain!.CutOutCamera(this);
    /// <summary>Forgets this camera's most recent entry in the fall-back history.</summary>
    public virtual void RemoveLastTrack() => CameraBrain!.RemoveCameraLastTrack(this);
    /// <summary>Forgets every entry of this camera in the fall-back history.</summary>
    public virtual void RemoveAllTracks() => CameraBrain!.RemoveCameraAllTracks(this);

    /// <summary>Publishes the activated and deactivated events.</summary>
    public virtual void AddEvents(EventList list)
    {
        list.Add(OnActivated);
        list.Add(OnDeactivated);
    }

    /// <summary>Publishes the eight switching operations.</summary>
    public virtual void AddActions(ActionList list)
    {
        list.Add(new CustomAction(TransitIn));
        list.Add(new CustomAction(TransitInTracked));
        list.Add(new CustomAction(TransitOut));
        list.Add(new CustomAction(CutIn));
        list.Add(new CustomAction(CutInTracked));
        list.Add(new CustomAction(CutOut));
        list.Add(new CustomAction(RemoveLastTrack));
        list.Add(new CustomAction(RemoveAllTracks));
    }

    public virtual void AddOnDestroy(Action<IMultipleEventHandler> action) => m_OnDestroy += action;
    public virtual void RemoveOnDestroy(Action<IMultipleEventHandler> action) => m_OnDestroy -= action;

    protected override void OnDestroy() => m_OnDestroy?.Invoke(this);
}
