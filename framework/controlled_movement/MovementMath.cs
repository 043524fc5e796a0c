using System.Numerics;

namespace Orvo.Framework.ControlledMovement;

/// <summary>Vector helpers the movers share.</summary>
internal static class MovementMath
{
    /// <summary>+1 for zero and positive values, -1 for negative ones.</summary>
    public static float Sign(float value) => value >= 0f ? 1f : -1f;

    /// <summary>The part of <paramref name="vector"/> along <paramref name="direction"/>; zero for a zero direction.</summary>
    public static Vector3 Project(Vector3 vector, Vector3 direction)
    {
        var squared = direction.LengthSquared();
        return squared < float.Epsilon ? Vector3.Zero : direction * (Vector3.Dot(vector, direction) / squared);
    }

    /// <summary>The length of the projection, negative when the vector points against the direction.</summary>
    public static float SignedProjection(Vector3 vector, Vector3 direction) =>
        Project(vector, direction).Length() * Sign(Vector3.Dot(vector, direction));

    /// <summary>Whether two vectors are equal within a small squared distance.</summary>
    public static bool Approximately(Vector3 a, Vector3 b) => (a - b).LengthSquared() < 9.99999944e-11f;

    /// <summary>
    /// Moves towards a target like a critically damped spring reaching it in about <paramref name="smoothTime"/>,
    /// never faster than <paramref name="maxSpeed"/> and never past the target.
    /// </summary>
    public static Vector3 SmoothDamp(Vector3 current, Vector3 target, ref Vector3 velocity, float smoothTime, float maxSpeed, float deltaTime)
    {
        smoothTime = MathF.Max(0.0001f, smoothTime);
        var omega = 2f / smoothTime;
        var x = omega * deltaTime;
        var decay = 1f / (1f + x + 0.48f * x * x + 0.235f * x * x * x);
        var change = current - target;
        var maxChange = maxSpeed * smoothTime;
        if (change.LengthSquared() > maxChange * maxChange) change = Vector3.Normalize(change) * maxChange;
        var temp = (velocity + omega * change) * deltaTime;
        velocity = (velocity - omega * temp) * decay;
        var result = current - change + (change + temp) * decay;
        if (Vector3.Dot(target - current, result - target) > 0f)
        {
            result = target;
            velocity = Vector3.Zero;
        }
        return result;
    }
}
