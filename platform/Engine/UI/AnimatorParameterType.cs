namespace Orvo.Engine;

/// <summary>The kind of an animator parameter.</summary>
public enum AnimatorParameterType
{
    Bool = 0,
    Float = 1,
    Int = 2,
    /// <summary>A bool that the first transition testing it turns off again.</summary>
    Trigger = 3,
}
