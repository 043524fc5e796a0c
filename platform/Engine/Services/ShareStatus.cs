namespace Orvo.Engine;

/// <summary>How a share ended.</summary>
public enum ShareStatus
{
    Unknown,
    Shared,
    NotShared,
}
