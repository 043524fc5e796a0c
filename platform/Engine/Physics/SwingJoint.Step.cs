/*
 * Steps the joint as a point mass, the bob, held at a fixed length from a pivot. Capture records
 * the pivot and rest pose relative to what the object hangs from, so both follow it as it moves
 * and turns. Each Step then integrates the bob freely, pulls it back to the length and within the
 * limit, derives its velocity from the move made, and poses the transform to match. Limit must run
 * before Bounce, which reads the SwingAngle it sets.
 */
using System.Numerics;

namespace Orvo.Engine;

public sealed partial class SwingJoint
{
    private Rigidbody? _body;
    private bool _captured;
    private Vector3 _pivotInConnected;
    private Vector3 _worldPivot;
    private Quaternion _restInConnected;
    private Vector3 _bob;
    private Vector3 _bobVelocity;

    /// <summary>One physics step of the pendulum: gravity and forces move the mass, the pivot holds it, the limit bounds it.</summary>
    internal void Step(float dt, Vector3 gravity)
    {
        // Dropping the capture makes the joint start from the current pose, at rest, once the body
        // is dynamic again.
        if (_body is { IsKinematic: true }) { _captured = false; return; }
        if (!_captured) Capture();
        var connected = HangingFrom;
        if (connected is not null) _worldPivot = connected.TransformPoint(_pivotInConnected);
        var restRotation = (connected?.Rotation ?? Quaternion.Identity) * _restInConnected;
        var restDirection = Direction(Vector3.Transform(HangAxis, restRotation), -Vector3.UnitY);

        // Taking the acceleration also clears it, so each force acts for one step. Without a body,
        // gravity applies in full.
        var acceleration = (_body?.TakeAcceleration() ?? Vector3.Zero) + (_body is null || _body.UseGravity ? gravity : Vector3.Zero);
        var velocity = (_bobVelocity + acceleration * dt) / (1f + MathF.Max(0f, Damping) * dt);
        var direction = Direction(_bob + velocity * dt - _worldPivot, restDirection);
        direction = Limit(direction, restDirection);

        var bob = _worldPivot + direction * _length;
        // Velocity comes from the actual displacement, so it includes the pivot's pull and motion;
        // _bob must still hold the old position here.
        _bobVelocity = Bounce((bob - _bob) / dt, direction, restDirection);
        _bob = bob;
        if (_body is not null) _body.Velocity = _bobVelocity;

        var rotation = Quaternion.Normalize(FromTo(restDirection, direction) * restRotation);
        // Places the object so that its scaled, rotated anchor lands exactly on the pivot.
        Transform.SetRotationThenPosition(rotation, _worldPivot - Vector3.Transform(Anchor * Transform.LossyScale, rotation));
    }

    private void Capture()
    {
        _captured = true;
        _worldPivot = Transform.TransformPoint(Anchor);
        var connected = HangingFrom;
        _pivotInConnected = connected?.InverseTransformPoint(_worldPivot) ?? _worldPivot;
        // The rotation relative to the connected transform; Step multiplies it back to get the
        // current rest rotation.
        _restInConnected = connected is null ? Transform.Rotation : Quaternion.Normalize(Quaternion.Inverse(connected.Rotation) * Transform.Rotation);
        _bob = _worldPivot + Direction(Transform.TransformDirection(HangAxis), -Vector3.UnitY) * _length;
        _bobVelocity = Vector3.Zero;
    }

    /// <summary>What the object hangs from: the connected body, else its parent; null hangs it from the world.</summary>
    private Transform? HangingFrom => ConnectedBody.IsAbsent() ? Transform.Parent : ConnectedBody!.Transform;

    private Vector3 Limit(Vector3 direction, Vector3 rest)
    {
        SwingAngle = Angle(direction, rest);
        if (SwingAngle <= _limit) return direction;
        SwingAngle = _limit;
        var axis = Vector3.Cross(rest, direction);
        // Opposite directions give no cross product, so any perpendicular axis serves; X is
        // avoided when rest lies close to it.
        if (axis.LengthSquared() < 1e-12f) axis = Vector3.Cross(rest, MathF.Abs(rest.X) < 0.9f ? Vector3.UnitX : Vector3.UnitZ);
        return Vector3.Transform(rest, Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), _limit * MathUtil.Deg2Rad));
    }

    /// <summary>Takes the outward swing speed out near and at the limit; at the limit a share of it comes back inward.</summary>
    private Vector3 Bounce(Vector3 velocity, Vector3 direction, Vector3 rest)
    {
        var outward = direction - rest;
        // Removing the part along direction leaves the tangent of the swing pointing away from
        // rest.
        outward -= direction * Vector3.Dot(outward, direction);
        if (outward.LengthSquared() < 1e-12f) return velocity;
        outward = Vector3.Normalize(outward);
        var speed = Vector3.Dot(velocity, outward);
        if (speed <= 0f) return velocity;
        // Removing the speed once stops the outward swing, and the bounciness share reverses it:
        // speed 2 with bounciness 0.5 becomes 1 inward.
        if (SwingAngle >= _limit - 1e-3f) return velocity - outward * (speed * (1f + _bounciness));
        // Braking grows linearly toward the limit: with limit 40 and contact distance 10, an angle
        // of 35 removes half the outward speed.
        if (_contactDistance > 0f && SwingAngle > _limit - _contactDistance)
            return velocity - outward * (speed * (SwingAngle - (_limit - _contactDistance)) / _contactDistance);
        return velocity;
    }

    private static Vector3 Direction(Vector3 v, Vector3 fallback) => v.LengthSquared() > 1e-12f ? Vector3.Normalize(v) : fallback;

    /// <summary>
    /// Clamping keeps rounding in the dot product from making Acos return NaN.
    /// </summary>
    private static float Angle(Vector3 a, Vector3 b) => MathF.Acos(Math.Clamp(Vector3.Dot(a, b), -1f, 1f)) * MathUtil.Rad2Deg;

    private static Quaternion FromTo(Vector3 from, Vector3 to)
    {
        var dot = Math.Clamp(Vector3.Dot(from, to), -1f, 1f);
        var axis = Vector3.Cross(from, to);
        // Parallel vectors need no turn, while opposite ones need a half turn about any
        // perpendicular axis; Z serves when from lies along X.
        if (axis.LengthSquared() < 1e-12f)
            return dot > 0f ? Quaternion.Identity : Quaternion.CreateFromAxisAngle(Direction(Vector3.Cross(from, Vector3.UnitX), Vector3.UnitZ), MathF.PI);
        return Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), MathF.Acos(dot));
    }
}
