using System.Numerics;

namespace Orvo.Engine;

public sealed partial class ParticleEffect
{
    private const float GravityAcceleration = 9.81f;
    // A particle's colour is only drawn, so it is worked out when the particles are read: the first _uncolored
    // particles were aged by the last simulation and take their colour over life from the colours it ran with.
    private int _uncolored;
    private Color _agedFrom, _agedTo;

    /// <summary>Advances the effect by game seconds: ages and moves particles, removes dead ones, emits new ones.</summary>
    internal void Simulate(float dt)
    {
        if (dt <= 0f) return;
        var gravity = new Vector3(0, -GravityAcceleration * Gravity, 0);
        for (var i = 0; i < ParticleCount; i++)
        {
            ref var p = ref _particles[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime)
            {
                _particles[i] = _particles[--ParticleCount];
                i--;
                continue;
            }
            p.Velocity += gravity * dt;
            p.Position += p.Velocity * dt;
        }
        (_uncolored, _agedFrom, _agedTo) = (ParticleCount, StartColor, EndColor);
        if (_emitting) AdvanceEmission(dt);
        if (!_emitting && ParticleCount == 0) IsPlaying = false;
    }

    private void ColorAgedParticles()
    {
        for (var i = 0; i < _uncolored; i++)
        {
            ref var p = ref _particles[i];
            p.Color = Color.Lerp(_agedFrom, _agedTo, p.Age / p.Lifetime);
        }
        _uncolored = 0;
    }

    private void AdvanceEmission(float dt)
    {
        _time += dt;
        _rateDebt += EmissionRate * MathF.Min(dt, MathF.Max(0f, Duration - (_time - dt)));
        var due = (int)_rateDebt;
        _rateDebt -= due;
        Emit(due);
        if (_time < Duration) return;
        if (Looping && Duration > 0f)
        {
            _time -= Duration;
            Emit(BurstCount);
        }
        else _emitting = false;
    }

    private void Emit(int count)
    {
        var random = EngineHost.Current.Random;
        var rotation = Transform.Rotation;
        var origin = Transform.Position;
        var cosSpread = MathF.Cos(Math.Clamp(SpreadAngle, 0f, 180f) * MathUtil.Deg2Rad);
        for (var n = 0; n < count && ParticleCount < _particles.Length; n++)
        {
            var direction = Vector3.Transform(RandomInCone(random, cosSpread), rotation);
            _particles[ParticleCount++] = new EmittedParticle
            {
                Position = origin + (Radius > 0f ? RandomInCone(random, -1f) * Radius * MathF.Cbrt(random.Value) : Vector3.Zero),
                Velocity = direction * Speed,
                Lifetime = MathF.Max(Lifetime, 1e-4f),
                Size = Size,
                Color = StartColor,
            };
        }
    }

    // A unit vector around +Y whose angle to +Y has a cosine of at least cosSpread, uniform over that cap.
    private static Vector3 RandomInCone(RandomSource random, float cosSpread)
    {
        var cos = random.Range(cosSpread, 1f);
        var sin = MathF.Sqrt(MathF.Max(0f, 1f - cos * cos));
        var angle = random.Range(0f, MathF.Tau);
        return new Vector3(MathF.Cos(angle) * sin, cos, MathF.Sin(angle) * sin);
    }
}
