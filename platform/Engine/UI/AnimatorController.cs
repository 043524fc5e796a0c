namespace Orvo.Engine;

/// <summary>An animator's content: its parameters, states (poses) and the transitions between them.</summary>
public class AnimatorController : Asset
{
    /// <summary>The named parameters and their starting values.</summary>
    [Stored] public List<AnimatorParameter> Parameters { get; set; } = new();
    /// <summary>The poses the object can be in.</summary>
    [Stored] public List<AnimatorState> States { get; set; } = new();
    /// <summary>Moves between states, tested in list order; the first that holds is taken.</summary>
    [Stored] public List<AnimatorTransition> Transitions { get; set; } = new();

    /// <summary>The state entered first; the first state when empty.</summary>
    [Stored] public string DefaultState { get; set; } = "";

    private AnimatorParameterTable? _table;

    /// <summary>The parameters by hash, shared by the animators using this controller.</summary>
    internal AnimatorParameterTable ParameterTable => _table is { } table && table.IsFor(this) ? table : _table = AnimatorParameterTable.Build(this);

    /// <summary>The state of a name, or null.</summary>
    public AnimatorState? FindState(string name)
    {
        foreach (var s in States) if (s.Name == name) return s;
        return null;
    }
}
