using System.Numerics;

namespace Orvo.Engine;

/// <summary>What a 3D contact hook learns: the other collider and where they touched.</summary>
public sealed record Collision(Collider Collider, Vector3 Point, Vector3 Normal)
{
    public SceneObject SceneObject => Collider.SceneObject;
    public Transform Transform => Collider.Transform;
}

/// <summary>What a 2D contact hook learns: the other body's object and where they touched.</summary>
public sealed record Collision2D(SceneObject Other, Vector2 Point, Vector2 Normal);
