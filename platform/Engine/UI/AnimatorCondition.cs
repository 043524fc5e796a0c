namespace Orvo.Engine;

/// <summary>One test of a transition: a parameter compared with a threshold.</summary>
public sealed class AnimatorCondition
{
    /// <summary>Name of the parameter tested.</summary>
    [Stored] public string Parameter { get; set; } = "";
    /// <summary>How the parameter is compared.</summary>
    [Stored] public AnimatorConditionMode Mode { get; set; } = AnimatorConditionMode.If;
    /// <summary>The value compared with (numbers only).</summary>
    [Stored] public float Threshold { get; set; }

    internal int Hash { get; set; }

    internal bool Holds(float value) => Mode switch
    {
        AnimatorConditionMode.If => value != 0,
        AnimatorConditionMode.IfNot => value == 0,
        AnimatorConditionMode.Greater => value > Threshold,
        AnimatorConditionMode.Less => value < Threshold,
        AnimatorConditionMode.Equals => value == Threshold,
        _ => value != Threshold,
    };
}
