using System.Numerics;
using Orvo.Engine;
using Orvo.Framework.Collections;
using Orvo.Framework.Spawning;

namespace Orvo.Framework.UI.ResourceCollecting;

/// <summary>
/// One flier of a collect: pops in after a random delay, flies to the meter and goes away on arrival, back to its pool
/// when it came from one (else destroyed). Its parent's flights step it on unscaled time, so collecting goes on while
/// the game is paused by the time scale and a flight allocates nothing.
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
    private float _clock, _startDelay;
    private bool _moving;
    private Vector3 _from, _to;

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
        _startDelay = EngineHost.Current.Random.Range(0f, m_MaxStartDelay);
        (_clock, _moving, _to) = (0f, false, target.Position);
        FlierFlights.For(this).Add(this);
    }

    /// <summary>Moves the flight on by unscaled seconds: the delay, then the pop-in, then the flight; false once arrived.</summary>
    internal bool Step(float seconds)
    {
        _clock += seconds;
        var popped = _clock - _startDelay;
        if (popped < 0f) return true;
        if (!SceneObject.ActiveSelf) SceneObject.SetActive(true);
        Transform.LocalScale = Vector3.One * Easing.Evaluate(m_ScaleEase, Progress(popped, m_ScaleDuration));
        var flown = popped - m_ScaleDuration;
        if (flown < 0f) return true;
        if (!_moving) (_moving, _from) = (true, Transform.Position);
        var progress = Progress(flown, m_MoveDuration);
        Transform.Position = Vector3.Lerp(_from, _to, Easing.Evaluate(m_MoveEase, progress));
        return progress < 1f;
    }

    internal void Arrive()
    {
        var onReachMeter = _onReachMeter;
        _onReachMeter = null;
        PoolSelf();
        onReachMeter?.Invoke();
    }

    private static float Progress(float elapsed, float duration) => duration <= 0f ? 1f : Math.Min(1f, elapsed / duration);
}
