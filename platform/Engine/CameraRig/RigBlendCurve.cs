namespace Orvo.Engine;

/// <summary>How a brain moves from one live camera to the next.</summary>
public enum RigBlendCurve
{
    /// <summary>Slow start and end.</summary>
    EaseInOut = 0,
    /// <summary>Constant speed.</summary>
    Linear = 1,
    /// <summary>No blend: the new camera is shown at once.</summary>
    Cut = 2,
}
