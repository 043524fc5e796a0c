namespace Orvo.Engine;

/// <summary>How a force added to a body acts.</summary>
public enum ForceMode
{
    /// <summary>A continuous force (mass × distance / time²) applied over the next physics step.</summary>
    Force,
    /// <summary>A continuous acceleration applied over the next physics step, ignoring mass.</summary>
    Acceleration,
    /// <summary>An instant change of momentum (mass × distance / time).</summary>
    Impulse,
    /// <summary>An instant change of velocity, ignoring mass.</summary>
    VelocityChange,
}
