namespace Orvo.Engine;

/// <summary>Routine wait: a number of game seconds (stops while time scale is 0).</summary>
public sealed record WaitSeconds(float Seconds);
