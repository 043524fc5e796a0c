namespace Orvo.Engine;

/// <summary>A move from one state (or any state) to another when all its conditions hold, blended over a duration.</summary>
public sealed class AnimatorTransition
{
    /// <summary>Name of the state it leaves; empty or "Any" for every state.</summary>
    [Stored] public string From { get; set; } = "";
    /// <summary>Name of the state it enters.</summary>
    [Stored] public string To { get; set; } = "";

    /// <summary>Seconds of game time the pose takes to reach the new state's.</summary>
    [Stored] public float Duration { get; set; } = 0.25f;

    /// <summary>Tests that must all hold; triggers among them are used up when it is taken.</summary>
    [Stored] public List<AnimatorCondition> Conditions { get; set; } = new();

    internal bool FromAny => From.Length == 0 || From == "Any";
}
