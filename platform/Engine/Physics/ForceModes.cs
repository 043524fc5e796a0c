namespace Orvo.Engine;

/// <summary>How each force mode reaches a body, the same for 2D and 3D bodies.</summary>
internal static class ForceModes
{
    /// <summary>Whether the mode acts over the next step (else on the velocity at once) and what the force is divided by.</summary>
    public static (bool IsContinuous, float Divisor) Resolve(ForceMode mode, float mass) => mode switch
    {
        ForceMode.Force => (true, mass),
        ForceMode.Acceleration => (true, 1f),
        ForceMode.Impulse => (false, mass),
        ForceMode.VelocityChange => (false, 1f),
        _ => throw new ArgumentOutOfRangeException(nameof(mode), mode, "Unknown force mode."),
    };
}
