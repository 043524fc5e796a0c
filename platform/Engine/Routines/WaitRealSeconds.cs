namespace Orvo.Engine;

/// <summary>Routine wait: a number of real seconds, regardless of time scale.</summary>
public sealed record WaitRealSeconds(float Seconds);
