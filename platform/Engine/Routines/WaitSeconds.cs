namespace Orvo.Engine;

/// <summary>Routine wait: a number of game seconds (stops while time scale is 0).</summary>
public sealed record WaitSeconds(float Seconds);

/// <summary>Routine wait: a number of real seconds, regardless of time scale.</summary>
public sealed record WaitRealSeconds(float Seconds);

/// <summary>Routine wait: until the end of the current frame, after drawing.</summary>
public sealed class WaitEndOfFrame
{
    public static readonly WaitEndOfFrame Instance = new();
    private WaitEndOfFrame() { }
}

/// <summary>Routine wait: until the condition holds, checked once per frame.</summary>
public sealed record WaitUntil(Func<bool> Condition);
