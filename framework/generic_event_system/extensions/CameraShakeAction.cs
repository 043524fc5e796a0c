using System.Numerics;
using Orvo.Engine;

namespace Orvo.Framework.GenericEventSystem.Extensions;

/// <summary>Shakes a camera, then moves it back to where it was before the first of any overlapping shakes.</summary>
public class CameraShakeAction : EventableBehaviour
{
    /// <summary>The camera to shake; empty means the main camera.</summary>
    public Camera? m_Camera;
    public bool m_IsActive = true;
    public float m_ShakeDuration = 1f;
    public Ease m_ShakeEase = Ease.OutQuad;
    public Vector3 m_ShakeStrength = new(3f, 3f, 3f);
    public int m_ShakeVibrato = 10;
    /// <summary>Degrees.</summary>
    public float m_ShakeRandomness = 90f;
    public float m_MoveBackDuration = 0.3f;
    public Ease m_MoveBackEase = Ease.InOutQuad;

    /// <summary>The running shake or move-back, or none.</summary>
    [NotStored] public Tween? m_Shaking;
    [NotStored] public Vector3 m_CameraStartPosition;

    /// <summary>Starts a shake; one already running is stopped where it is and the first start position is kept.</summary>
    public void Shake()
    {
        if (!m_IsActive) return;
        var camera = m_Camera.IsPresent() ? m_Camera! : Camera.Main;
        if (camera.IsAbsent()) return;
        var transform = camera!.Transform;
        if (m_Shaking is not null)
        {
            var running = m_Shaking;
            m_Shaking = null;
            running.Kill();
        }
        else m_CameraStartPosition = transform.Position;

        Hold(transform.ShakePosition(m_ShakeDuration, m_ShakeStrength, m_ShakeVibrato, m_ShakeRandomness, fadeOut: true)
            .SetEase(m_ShakeEase).SetAutoKill(true).SetRecyclable(true)
            .OnComplete(() => MoveBack(transform)));
    }

    private void MoveBack(Transform transform)
    {
        if (transform.SceneObject.IsAbsent()) return;
        Hold(transform.TweenPosition(m_CameraStartPosition, m_MoveBackDuration)
            .SetEase(m_MoveBackEase).SetAutoKill(true).SetRecyclable(true));
    }

    // Held only while alive: a killed tween (finished, or its camera destroyed) goes back to the pool for others to reuse.
    private void Hold(Tween tween)
    {
        m_Shaking = tween;
        tween.OnKill(() =>
        {
            if (ReferenceEquals(m_Shaking, tween)) m_Shaking = null;
        });
    }

    /// <summary>Publishes 0: <see cref="Shake"/>.</summary>
    public override void AddActions(ActionList list) => list.Add(Shake);
}
