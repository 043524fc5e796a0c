namespace Orvo.Engine;

/// <summary>Routine wait: until the end of the current frame, after drawing.</summary>
public sealed class WaitEndOfFrame
{
    /// <summary>The one instance; the wait carries no data.</summary>
    public static readonly WaitEndOfFrame Instance = new();
    private WaitEndOfFrame() { }
}
