using System.Numerics;

namespace Orvo.Engine;

/// <summary>One live particle of an effect, in world space.</summary>
public struct EmittedParticle
{
    public Vector3 Position;
    public Vector3 Velocity;
    /// <summary>Seconds since emission.</summary>
    public float Age;
    /// <summary>Seconds the particle lives.</summary>
    public float Lifetime;
    /// <summary>World size of the particle's square.</summary>
    public float Size;
    /// <summary>Current colour (the colour over life at its age).</summary>
    public Color Color;
}
