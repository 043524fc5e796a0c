using System.Numerics;
using Orvo.Engine;

namespace Orvo.Framework.UI.ResourceCollecting;

/// <summary>One flier of a collect: pops in after a random delay, flies to the meter and goes away on arrival.</summary>
public class FlyingResource : Behaviour
{
    public float m_ScaleDuration = 0.5f;
    public Ease m_ScaleEase = Ease.Linear;
    public float m_MoveDuration = 1f;
    public Ease m_MoveEase = Ease.Linear;

    /// <summary>Largest random start delay; the collector overwrites it on every flier it spawns.</summary>
    public float m_MaxStartDelay = 2f;

    /// <summary>Starts the flight to where the target is now; the callback is called when the flier arrives.</summary>
    public void StartMovement(Transform target, Action? onReachMeter)
    {
        SceneObject.SetActive(false);
        Transform.LocalScale = Vector3.Zero;
        var startDelay = EngineHost.Current.Random.Range(0f, m_MaxStartDelay);
        Transform.TweenScale(Vector3.One, m_ScaleDuration).SetEase(m_ScaleEase).SetDelay(startDelay).SetUpdate(true)
            .OnStart(() => SceneObject.SetActive(true));
        // Unscaled, so collecting goes on while the game is paused by the time scale.
        Transform.TweenPosition(target.Position, m_MoveDuration).SetEase(m_MoveEase).SetDelay(m_ScaleDuration + startDelay).SetUpdate(true)
            .OnComplete(() => Arrive(onReachMeter));
    }

    private void Arrive(Action? onReachMeter)
    {
        EngineObject.Destroy(SceneObject);
        onReachMeter?.Invoke();
    }
}
