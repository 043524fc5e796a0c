using System.Numerics;

namespace Orvo.Engine;

/// <summary>Where a ray met a collider: the point, the surface normal there and the distance from the ray's origin.</summary>
public readonly record struct RaycastHit(Collider Collider, Vector3 Point, Vector3 Normal, float Distance)
{
    /// <summary>The hit collider's transform.</summary>
    public Transform Transform => Collider.Transform;

    /// <summary>The hit collider's scene object.</summary>
    public SceneObject SceneObject => Collider.SceneObject;

    /// <summary>The body the hit collider moves with, if any.</summary>
    public Rigidbody? Rigidbody => Collider.AttachedRigidbody;
}
