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
        var best = float.PositiveInfinity;
        for (var i = 0; i < _colliders.Count; i++)
        {
            if (!TryHit(_colliders[i], ray.Origin, direction, maxDistance, layerMask, includeTriggers, out var candidate)) continue;
            if (candidate.Distance >= best) continue;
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
        for (var i = 0; i < _colliders.Count; i++)
            if (TryHit(_colliders[i], ray.Origin, direction, maxDistance, layerMask, includeTriggers, out var hit)) results.Add(hit);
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

    private static bool TryHit(Collider? collider, Vector3 origin, Vector3 direction, float maxDistance, int layerMask,
        bool includeTriggers, out RaycastHit hit)
    {
        hit = default;
        if (collider is null || collider.IsDestroyed || (collider.IsTrigger && !includeTriggers)) return false;
        if (!((LayerMask)layerMask).Contains(collider.SceneObject.Layer)) return false;
        if (!collider.GetWorldBox().Raycast(origin, direction, maxDistance, out var distance, out var normal)) return false;
        hit = new RaycastHit(collider, origin + direction * distance, normal, distance);
        return true;
    }
}
