using System.Numerics;

namespace Orvo.Engine;

/// <summary>
/// What a 3D contact hook learns: the other collider (and its object and body), where the two touched, and the
/// contact normal, pointing from the other collider toward the receiver. A value, so a contact costs no allocation.
/// </summary>
public readonly record struct Collision(Collider Collider, Vector3 Point, Vector3 Normal)
{
    /// <summary>The other collider's scene object.</summary>
    public SceneObject SceneObject => Collider.SceneObject;

    /// <summary>The other collider's transform.</summary>
    public Transform Transform => Collider.Transform;

    /// <summary>The other side's body, if it has one.</summary>
    public Rigidbody? Rigidbody => Collider.AttachedRigidbody;
}
