using System.Numerics;
using Orvo.Engine;
using ORVO.Velmora.Game;

namespace Velmora.App;

/// <summary>
/// Plays like a person: it starts steering only after a reaction time, aims at a point off the home by an error that
/// grows with the crane's speed and the piece's swing, lingers a moment over it before pressing, and now and then
/// presses while still on the way. Every chance comes from its own seeded stream, so a seed replays the same game.
/// </summary>
internal sealed class NoisySteering(RandomSource random) : CraneSteering
{
    private const float ReactionSeconds = 0.35f;
    private const float ReactionSpreadSeconds = 0.4f;
    // The aim error grows with the square of the crane's speed: a faster crane overshoots farther and leaves less time to correct.
    private const float AimErrorPerSquaredSpeed = 0.015f;
    private const float AimErrorPerSwingDegree = 0.01f;
    private const float EarlyReleaseChance = 0.1f;
    private const float EarlyReleaseLeftMin = 0.1f;
    private const float EarlyReleaseLeftMax = 0.35f;
    private const float LingerSeconds = 0.15f;
    private const float LingerSpreadSeconds = 0.35f;

    private int _piece = -1;
    private float _reactAt;
    private Vector3? _aim;
    private float _startDistance;
    private float _earlyLeft;
    private float? _releaseAt;

    protected override (Vector2 Axis, bool Release) Steer(Crane crane, int piece, Vector3 home, float now)
    {
        if (piece != _piece) Begin(piece, now);
        if (now < _reactAt) return default;
        var position = crane.Transform.Position;
        _aim ??= Aim(crane, home, position);
        var axis = Toward(position, _aim.Value);
        if (axis != Vector2.Zero)
        {
            var left = Flat(_aim.Value - position).Length();
            return (axis, _startDistance > 0f && left <= _earlyLeft * _startDistance);
        }
        _releaseAt ??= now + LingerSeconds + random.Value * LingerSpreadSeconds;
        return (Vector2.Zero, now >= _releaseAt);
    }

    private void Begin(int piece, float now)
    {
        _piece = piece;
        _reactAt = now + ReactionSeconds + random.Value * ReactionSpreadSeconds;
        _aim = null;
        _releaseAt = null;
        _earlyLeft = random.Value < EarlyReleaseChance ? random.Range(EarlyReleaseLeftMin, EarlyReleaseLeftMax) : 0f;
    }

    private Vector3 Aim(Crane crane, Vector3 home, Vector3 position)
    {
        var swing = crane.m_TipJoint?.SwingAngle ?? 0f;
        var spread = AimErrorPerSquaredSpeed * crane.m_Speed * crane.m_Speed + AimErrorPerSwingDegree * swing;
        var aim = home + new Vector3(Gaussian() * spread, 0f, Gaussian() * spread);
        _startDistance = Flat(aim - position).Length();
        return aim;
    }

    // Box–Muller: one standard normal number from two uniform ones.
    private float Gaussian()
    {
        var u = 1f - random.Value;
        return MathF.Sqrt(-2f * MathF.Log(u)) * MathF.Cos(2f * MathF.PI * random.Value);
    }

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Z);
}
