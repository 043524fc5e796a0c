namespace Orvo.Engine;

/// <summary>The kinds of vibration a device plays.</summary>
public enum HapticKind
{
    Selection,
    Success,
    Warning,
    Failure,
    LightImpact,
    MediumImpact,
    HeavyImpact,
    RigidImpact,
    SoftImpact,
    None,
}
