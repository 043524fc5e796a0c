namespace Orvo.Engine;

/// <summary>How an animator condition tests its parameter.</summary>
public enum AnimatorConditionMode
{
    /// <summary>The bool or trigger is set.</summary>
    If = 0,
    /// <summary>The bool is not set.</summary>
    IfNot = 1,
    Greater = 2,
    Less = 3,
    Equals = 4,
    NotEqual = 5,
}
