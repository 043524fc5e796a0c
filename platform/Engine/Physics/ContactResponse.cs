using System.Numerics;

namespace Orvo.Engine;

/// <summary>The velocity answer to a contact, shared by the 3D and 2D worlds (2D works in the z = 0 plane).</summary>
internal static class ContactResponse
{
    /// <summary>
    /// The impulse per unit of inverse mass that stops the closing speed along <paramref name="normal"/> (from b toward a)
    /// and takes up to <paramref name="friction"/> times as much off the sliding speed. Add it to a × its inverse
    /// mass, take it from b × its inverse mass. Zero when the bodies are already parting.
    /// </summary>
    public static Vector3 Impulse(Vector3 velocityA, Vector3 velocityB, Vector3 normal, float totalInverseMass, float friction)
    {
        var relative = velocityA - velocityB;
        var closing = Vector3.Dot(relative, normal);
        if (closing >= 0f || totalInverseMass <= 0f) return Vector3.Zero;
        var normalImpulse = -closing / totalInverseMass;
        var tangent = relative - normal * closing;
        var slide = tangent.Length();
        var impulse = normal * normalImpulse;
        if (slide > 1e-6f) impulse -= tangent / slide * MathF.Min(slide / totalInverseMass, friction * normalImpulse);
        return impulse;
    }
}
