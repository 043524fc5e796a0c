using System.Numerics;
using Orvo.Engine;
using Orvo.Framework.Collections;
using Orvo.Framework.Spawning;

namespace ORVO.Velmora.Game.UI;

/// <summary>One scrap of confetti on a canvas: thrown up and sideways, it spins and falls, then goes back to its pool.</summary>
public class ConfettiPiece : Behaviour, IPoolable<ConfettiPiece>
{
    public float m_MinSpeed = 500f;
    public float m_MaxSpeed = 1300f;
    public float m_Gravity = 1800f;
    public float m_Lifetime = 1.6f;
    public float m_MaxSpin = 720f;

    private ComponentPool<ConfettiPiece>? _pool;
    private Vector3 _velocity;
    private float _spin;
    private float _age;

    public void SetPool(ComponentPool<ConfettiPiece> pool) => _pool = pool;

    public void PoolSelf()
    {
        if (_pool is null) SceneObject.SetActive(false);
        else _pool.PoolObject(this);
    }

    protected override void OnEnable()
    {
        var random = EngineHost.Current.Random;
        var angle = random.Range(MathF.PI * 0.15f, MathF.PI * 0.85f);
        var speed = random.Range(m_MinSpeed, m_MaxSpeed);
        _velocity = new Vector3(MathF.Cos(angle) * speed, MathF.Sin(angle) * speed, 0f);
        _spin = random.Range(-m_MaxSpin, m_MaxSpin);
        _age = 0f;
    }

    // Moves in the canvas's own units, on unscaled time, so the burst looks the same at any window size and pause.
    protected override void OnFrame()
    {
        var dt = EngineHost.Current.Time.UnscaledDeltaTime;
        _age += dt;
        if (_age >= m_Lifetime)
        {
            PoolSelf();
            return;
        }
        _velocity.Y -= m_Gravity * dt;
        Transform.LocalPosition += _velocity * dt;
        Transform.LocalRotation *= Quaternion.CreateFromAxisAngle(Vector3.UnitZ, _spin * dt * MathF.PI / 180f);
    }
}
