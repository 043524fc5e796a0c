namespace Orvo.Engine;

/// <summary>
/// A controller's parameters by hash with their slots, its content checked as the table is built: made once per
/// controller (again only when its lists change), shared by every animator using it, each keeping its own values.
/// </summary>
internal sealed class AnimatorParameterTable
{
    private readonly Dictionary<int, int> _slotByHash = new();
    private readonly List<AnimatorParameter> _declared;
    private readonly List<AnimatorTransition> _transitions;
    private readonly int _declaredCount;
    private readonly int _transitionCount;

    private AnimatorParameterTable(AnimatorController controller)
    {
        (_declared, _transitions) = (controller.Parameters, controller.Transitions);
        (_declaredCount, _transitionCount) = (_declared.Count, _transitions.Count);
    }

    /// <summary>The parameters in slot order (a name declared twice counts once).</summary>
    public List<AnimatorParameter> Parameters { get; } = new();

    public bool TryGetSlot(int hash, out int slot) => _slotByHash.TryGetValue(hash, out slot);

    public bool IsFor(AnimatorController controller) =>
        ReferenceEquals(controller.Parameters, _declared) && _declared.Count == _declaredCount
        && ReferenceEquals(controller.Transitions, _transitions) && _transitions.Count == _transitionCount;

    /// <summary>Builds the table and reports the controller's content faults.</summary>
    public static AnimatorParameterTable Build(AnimatorController controller)
    {
        var table = new AnimatorParameterTable(controller);
        foreach (var p in controller.Parameters)
        {
            if (!table._slotByHash.TryAdd(Animator.StringToHash(p.Name), table.Parameters.Count))
            {
                Log.Error($"Animator controller '{controller.Name}' declares parameter '{p.Name}' twice.", controller);
                continue;
            }
            table.Parameters.Add(p);
        }
        foreach (var tr in controller.Transitions)
        {
            if (!tr.FromAny && controller.FindState(tr.From) is null)
                Log.Error($"Animator controller '{controller.Name}': a transition leaves unknown state '{tr.From}'.", controller);
            if (controller.FindState(tr.To) is null)
                Log.Error($"Animator controller '{controller.Name}': a transition goes to unknown state '{tr.To}'.", controller);
            foreach (var c in tr.Conditions)
            {
                c.Hash = Animator.StringToHash(c.Parameter);
                if (!table._slotByHash.ContainsKey(c.Hash))
                    Log.Error($"Animator controller '{controller.Name}': a transition tests unknown parameter '{c.Parameter}'.", controller);
            }
        }
        return table;
    }
}
