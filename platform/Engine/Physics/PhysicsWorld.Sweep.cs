using System.Numerics;

namespace Orvo.Engine;

public sealed partial class PhysicsWorld
{
    /// <summary>
    /// A dynamic body that moved farther in one step than half its own size could have passed through a thin board
    /// between two overlap tests. Such a body is brought back along its path to just inside the first static or
    /// kinematic collider it crossed, so the contact pass sees the overlap and stops it there.
    /// </summary>
    private void StopFastBodiesAtBlockers()
    {
        SyncColliders();
        foreach (var collider in _bodyColliders)
        {
            if (collider.IsTrigger || collider.AttachedRigidbody is not { IsSimulated: true } body) continue;
            var travel = body.StepTravel;
            var distance = travel.Length();
            if (distance < 1e-6f) continue;
            var direction = travel / distance;
            var box = collider.GetWorldBox();
            var reach = box.Radius(direction);
            if (distance <= reach) continue;
            if (!NearestBlocker(box.Center - travel, direction, distance + reach, body, out var blockerDistance)) continue;
            var allowed = MathF.Max(0f, blockerDistance - reach) + ContactOffset * 0.5f;
            if (allowed < distance) body.Transform.Position -= direction * (distance - allowed);
        }
    }

    private bool NearestBlocker(Vector3 origin, Vector3 direction, float maxDistance, Rigidbody mover, out float nearest)
    {
        nearest = float.PositiveInfinity;
        foreach (var other in CollidersAlong(origin, direction, maxDistance))
        {
            if (other.IsTrigger) continue;
            var body = other.GridPlace != GridPlace.None ? null : other.AttachedRigidbody;
            if (body == mover || body is { IsSimulated: true }) continue;
            if (BoxNow(other).Raycast(origin, direction, maxDistance, out var distance, out _) && distance < nearest) nearest = distance;
        }
        return nearest < float.PositiveInfinity;
    }
}
