using System.Numerics;

namespace Orvo.Engine;

/// <summary>A half line from an origin along a direction.</summary>
public readonly record struct Ray(Vector3 Origin, Vector3 Direction)
{
    /// <summary>The point at the given distance along the ray (direction normalised).</summary>
    public Vector3 GetPoint(float distance) =>
        Origin + (Direction == Vector3.Zero ? Vector3.Zero : Vector3.Normalize(Direction)) * distance;
}
