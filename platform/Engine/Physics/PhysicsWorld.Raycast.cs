using System.Numerics;

namespace Orvo.Engine;

public sealed partial class PhysicsWorld
{
    /// <summary>
    /// The nearest collider a ray enters within <paramref name="maxDistance"/>, on a layer of <paramref name="layerMask"/>.
    /// A ray with no direction or no length hits nothing; colliders the ray starts inside are not hit.
    /// </summary>
    public bool Raycast(Ray ray, out RaycastHit hit, float maxDistance = float.PositiveInfinity,
        int layerMask = LayerMask.DefaultRaycastLayers, bool includeTriggers = false)
    {
        hit = default;
        if (!Prepare(ray, maxDistance, out var direction)) return false;
        SyncColliders();
        var best = float.PositiveInfinity;
        foreach (var collider in CollidersAlong(ray.Origin, direction, maxDistance))
        {
            if (!TryHit(collider, ray.Origin, direction, maxDistance, layerMask, includeTriggers, out var candidate)) continue;
            // Of equally near colliders the one registered first is hit, as in a pass in registration order.
            if (candidate.Distance > best || (candidate.Distance == best && hit.Collider is { } first && first.Sequence < collider.Sequence)) continue;
            best = candidate.Distance;
            hit = candidate;
        }
        return best < float.PositiveInfinity;
    }

    /// <summary>Every collider the ray enters, nearest first.</summary>
    public RaycastHit[] RaycastAll(Ray ray, float maxDistance = float.PositiveInfinity,
        int layerMask = LayerMask.DefaultRaycastLayers, bool includeTriggers = false)
    {
        var results = new List<RaycastHit>();
        RaycastAll(ray, results, maxDistance, layerMask, includeTriggers);
        return results.ToArray();
    }

    /// <summary>Fills <paramref name="results"/> (cleared first) with every collider the ray enters, nearest first; returns the count.</summary>
    public int RaycastAll(Ray ray, List<RaycastHit> results, float maxDistance = float.PositiveInfinity,
        int layerMask = LayerMask.DefaultRaycastLayers, bool includeTriggers = false)
    {
        ArgumentNullException.ThrowIfNull(results);
        results.Clear();
        if (!Prepare(ray, maxDistance, out var direction)) return 0;
        SyncColliders();
        foreach (var collider in CollidersAlong(ray.Origin, direction, maxDistance))
            if (TryHit(collider, ray.Origin, direction, maxDistance, layerMask, includeTriggers, out var hit)) results.Add(hit);
        // In registration order first, so the sort by distance leaves equal distances as a pass in that order would.
        results.Sort(static (x, y) => x.Collider.Sequence.CompareTo(y.Collider.Sequence));
        results.Sort(static (x, y) => x.Distance.CompareTo(y.Distance));
        return results.Count;
    }

    private static bool Prepare(Ray ray, float maxDistance, out Vector3 direction)
    {
        direction = Vector3.Zero;
        if (!(maxDistance > 0f) || !float.IsFinite(ray.Origin.X + ray.Origin.Y + ray.Origin.Z)) return false;
        var length = ray.Direction.Length();
        if (!(length > 1e-12f) || !float.IsFinite(length)) return false;
        direction = ray.Direction / length;
        return true;
    }

    /// <summary>The colliders a segment may meet: those without a body near it (broad phase), and every one with a body.</summary>
    private List<Collider> CollidersAlong(Vector3 origin, Vector3 direction, float length)
    {
        _near.Clear();
        _grid.AlongSegment(origin, direction, length, _near);
        _near.AddRange(_bodyColliders);
        return _near;
    }

    private static bool TryHit(Collider? collider, Vector3 origin, Vector3 direction, float maxDistance, int layerMask,
        bool includeTriggers, out RaycastHit hit)
    {
        hit = default;
        if (collider is null || collider.IsDestroyed || (collider.IsTrigger && !includeTriggers)) return false;
        if (!((LayerMask)layerMask).Contains(collider.SceneObject.Layer)) return false;
        if (!BoxNow(collider).Raycast(origin, direction, maxDistance, out var distance, out var normal)) return false;
        hit = new RaycastHit(collider, origin + direction * distance, normal, distance);
        return true;
    }
}
