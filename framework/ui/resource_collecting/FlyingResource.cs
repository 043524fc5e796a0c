using System.Numerics;
using Orvo.Engine;
using Orvo.Framework.Collections;
using Orvo.Framework.Spawning;

namespace Orvo.Framework.UI.ResourceCollecting;

/// <summary>
/// One flier of a collect: pops in after a random delay, flies to the meter and goes away on arrival, back to its pool
/// when it came from one (else destroyed).
/// </summary>
public class FlyingResource : Behaviour, IPoolable<FlyingResource>
{
    public float m_ScaleDuration = 0.5f;
    public Ease m_ScaleEase = Ease.Linear;
    public float m_MoveDuration = 1f;
    public Ease m_MoveEase = Ease.Linear;

    /// <summary>Largest random start delay; the collector overwrites it on every flier it spawns.</summary>
    public float m_MaxStartDelay = 2f;

    private ComponentPool<FlyingResource>? _pool;
    private Action? _onReachMeter;
    // Made once per flier, so a pooled flier starts every later flight without allocating them again.
    private Func<Vector3>? _getScale, _getPosition;
    private Action<Vector3>? _setScale, _setPosition;
    private Action? _activate, _arrive;

    public void SetPool(ComponentPool<FlyingResource> pool) => _pool = pool;

    public void PoolSelf()
    {
        if (_pool is null) EngineObject.Destroy(SceneObject);
        else _pool.PoolObject(this);
    }

    /// <summary>Starts the flight to where the target is now; the callback is called when the flier arrives.</summary>
    public void StartMovement(Transform target, Action? onReachMeter)
    {
        SceneObject.SetActive(false);
        Transform.LocalScale = Vector3.Zero;
        _onReachMeter = onReachMeter;
        _getScale ??= () => Transform.LocalScale;
        _setScale ??= v => Transform.LocalScale = v;
        _getPosition ??= () => Transform.Position;
        _setPosition ??= v => Transform.Position = v;
        _activate ??= () => SceneObject.SetActive(true);
        _arrive ??= Arrive;
        var tweens = EngineHost.Current.Tweens;
        var startDelay = EngineHost.Current.Random.Range(0f, m_MaxStartDelay);
        tweens.To(_getScale, _setScale, Vector3.One, m_ScaleDuration).SetTarget(Transform).SetEase(m_ScaleEase).SetDelay(startDelay).SetUpdate(true)
            .OnStart(_activate);
        // Unscaled, so collecting goes on while the game is paused by the time scale.
        tweens.To(_getPosition, _setPosition, target.Position, m_MoveDuration).SetTarget(Transform).SetEase(m_MoveEase).SetDelay(m_ScaleDuration + startDelay).SetUpdate(true)
            .OnComplete(_arrive);
    }

    private void Arrive()
    {
        var onReachMeter = _onReachMeter;
        _onReachMeter = null;
        PoolSelf();
        onReachMeter?.Invoke();
    }
}
