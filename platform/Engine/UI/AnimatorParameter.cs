namespace Orvo.Engine;

/// <summary>A named parameter of an animator controller and its starting value.</summary>
public sealed class AnimatorParameter
{
    /// <summary>The name code hashes with StringToHash.</summary>
    [Stored] public string Name { get; set; } = "";
    /// <summary>Bool, float, int or trigger.</summary>
    [Stored] public AnimatorParameterType Type { get; set; } = AnimatorParameterType.Bool;

    /// <summary>Starting value: 0 or 1 for bools and triggers, the number for floats and ints.</summary>
    [Stored] public float Default { get; set; }
}
