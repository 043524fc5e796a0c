using System.Numerics;

namespace Orvo.Engine;

/// <summary>
/// What a 2D contact hook learns: the other collider (and its object and body), where the two touched, the contact
/// normal pointing from the other collider toward the receiver, and the receiver's velocity relative to the other.
/// A value, so a contact costs no allocation.
/// </summary>
public readonly record struct Collision2D(Collider2D Collider, Vector2 Point, Vector2 Normal, Vector2 RelativeVelocity)
{
    /// <summary>The other collider's scene object.</summary>
    public SceneObject SceneObject => Collider.SceneObject;

    /// <summary>The other collider's transform.</summary>
    public Transform Transform => Collider.Transform;

    /// <summary>The other side's body, if it has one.</summary>
    public Rigidbody2D? Rigidbody => Collider.AttachedRigidbody;
}
