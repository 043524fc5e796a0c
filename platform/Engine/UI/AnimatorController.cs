namespace Orvo.Engine;

/// <summary>An animator's content: its parameters, states (poses) and the transitions between them.</summary>
public class AnimatorController : Asset
{
    [Stored] public List<AnimatorParameter> Parameters { get; set; } = new();
    [Stored] public List<AnimatorState> States { get; set; } = new();
    [Stored] public List<AnimatorTransition> Transitions { get; set; } = new();

    /// <summary>The state entered first; the first state when empty.</summary>
    [Stored] public string DefaultState { get; set; } = "";

    /// <summary>The state of a name, or null.</summary>
    public AnimatorState? FindState(string name)
    {
        foreach (var s in States) if (s.Name == name) return s;
        return null;
    }
}
