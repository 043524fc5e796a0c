namespace Orvo.Engine;

/// <summary>Two colliders in a fixed order (lower instance id first), the key of a touching pair.</summary>
internal readonly record struct ColliderPair<T>(T First, T Second) where T : Component
{
    public static ColliderPair<T> Of(T a, T b) => a.InstanceId < b.InstanceId ? new(a, b) : new(b, a);
}
