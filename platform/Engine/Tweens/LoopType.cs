namespace Orvo.Engine;

/// <summary>How a looping tween begins its next loop.</summary>
public enum LoopType
{
    /// <summary>Every loop starts again from the start value.</summary>
    Restart,
    /// <summary>Loops alternate forward and backward.</summary>
    Yoyo,
    /// <summary>Every loop continues from where the previous one ended, adding the change again.</summary>
    Incremental,
}
