using Orvo.Engine;
using Orvo.Framework.ComponentAssetLinking;

namespace Orvo.Framework.HandyCamera;

public partial class CameraBrain
{
    /// <summary>Blends to the camera unless it is live or switching is refused.</summary>
    public void TransitInCamera(VirtualCamera camera) => SwitchIn(camera, tracked: false, cut: false);
    /// <summary>Blends to the camera and remembers it to fall back to.</summary>
    public void TransitInCameraTracked(VirtualCamera camera) => SwitchIn(camera, tracked: true, cut: false);
    /// <summary>Blends from the live camera back to the last tracked one, else to the base camera.</summary>
    public void TransitOutCamera(VirtualCamera camera) => SwitchOut(camera, cut: false);
    /// <summary>Shows the camera at once unless it is live or switching is refused.</summary>
    public void CutInCamera(VirtualCamera camera) => SwitchIn(camera, tracked: false, cut: true);
    /// <summary>Shows the camera at once and remembers it to fall back to.</summary>
    public void CutInCameraTracked(VirtualCamera camera) => SwitchIn(camera, tracked: true, cut: true);
    /// <summary>Cuts from the live camera back to the last tracked one, else to the base camera.</summary>
    public void CutOutCamera(VirtualCamera camera) => SwitchOut(camera, cut: true);

    /// <summary>Forgets the camera's most recent entry in the fall-back history.</summary>
    public void RemoveCameraLastTrack(VirtualCamera camera)
    {
        if (camera.IsAbsent()) return;
        for (var node = m_TrackedCameras.Last; node is not null; node = node.Previous)
            if (node.Value == camera) { m_TrackedCameras.Remove(node); return; }
    }

    /// <summary>Forgets every entry of the camera in the fall-back history.</summary>
    public void RemoveCameraAllTracks(VirtualCamera camera)
    {
        for (var node = m_TrackedCameras.First; node is not null;)
        {
            var next = node.Next;
            if (node.Value == camera) m_TrackedCameras.Remove(node);
            node = next;
        }
    }

    private bool IsLive(VirtualCamera camera) => camera.RigCamera is { } rig && ReferenceEquals(rig, m_Brain!.LiveCamera);

    private void SwitchIn(VirtualCamera camera, bool tracked, bool cut)
    {
        if (!m_AllowTransition || camera.IsAbsent()) return;
        if (IsLive(camera)) return;
        if (tracked && (m_TrackedCameras.Count == 0 || m_TrackedCameras.Last!.Value != camera)) m_TrackedCameras.AddLast(camera);
        var live = m_Brain!.LiveCamera;
        if (cut) CutCamera(live, camera);
        else TransitCamera(live, camera);
    }

    private void SwitchOut(VirtualCamera camera, bool cut)
    {
        if (!m_AllowTransition || camera.IsAbsent()) return;
        if (IsLive(camera))
        {
            if (m_TrackedCameras.Count > 0 && m_TrackedCameras.Last!.Value == camera) m_TrackedCameras.RemoveLast();
            var fallBack = m_TrackedCameras.Count > 0 ? m_TrackedCameras.Last!.Value
                : m_BaseTrackCamera is not null ? ((IObjectLink<VirtualCamera>)m_BaseTrackCamera).LinkedObject! : null;
            if (fallBack is not null)
            {
                if (cut) CutCamera(camera, fallBack);
                else TransitCamera(camera, fallBack);
                return;
            }
        }
        SetActive(camera.RigCamera, false);
    }

    private static void TransitCamera(RigCamera? previous, VirtualCamera next)
    {
        SwitchOn(next);
        SetActive(previous, false);
    }

    private static void TransitCamera(VirtualCamera previous, VirtualCamera next)
    {
        SwitchOn(next);
        SwitchOff(previous);
    }

    private void CutCamera(RigCamera? previous, VirtualCamera next)
    {
        m_Brain!.Enabled = false;
        SetActive(next.RigCamera, false);
        SetActive(previous, false);
        SwitchOn(next);
        m_Brain.Enabled = true;
    }

    private void CutCamera(VirtualCamera previous, VirtualCamera next)
    {
        m_Brain!.Enabled = false;
        SetActive(next.RigCamera, false);
        SwitchOff(previous);
        SwitchOn(next);
        m_Brain.Enabled = true;
    }

    private static void SwitchOn(VirtualCamera camera)
    {
        SetActive(camera.RigCamera, true);
        camera.OnActivated.Invoke();
    }

    private static void SwitchOff(VirtualCamera camera)
    {
        if (camera.IsAbsent()) return;
        SetActive(camera.RigCamera, false);
        camera.OnDeactivated.Invoke();
    }

    private static void SetActive(RigCamera? camera, bool active)
    {
        if (camera.IsPresent()) camera!.SceneObject.SetActive(active);
    }
}
