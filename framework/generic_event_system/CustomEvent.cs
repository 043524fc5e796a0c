/*
 * Fires parameterless listeners and takes actions of arity 0 alone, since the higher slots keep
 * their throwing defaults. Invoke hands the base class a Firing that can call a listener and
 * report its failure. InvokeEvent does the same work for a single listener reference.
 */
namespace Orvo.Framework.GenericEventSystem;

/// <summary>An event with 0 arguments; accepts actions over its leading argument types.</summary>
public class CustomEvent : BaseCustomEvent<Action, bool>
{
    private static readonly Type[] s_ArgTypes = [typeof(void)];

    public override IReadOnlyList<Type> ArgTypes => s_ArgTypes;

    /// <summary>Calls every listener, the most recently added first.</summary>
    public void Invoke() => InvokeEvents(true, new Firing(this));

    protected override BaseCustomAction<Action> GetCustomAction(Action? action) => new CustomAction(action);

    /// <summary>
    /// The bool only fills the base class's argument type: Invoke passes true and nothing here
    /// reads it.
    /// </summary>
    protected override void InvokeEvent(IActionReference<Action> reference, in bool args)
    {
        var action = reference.Action;
        if (action is null) return;
        // With catching off, a listener's exception leaves this method and reaches the caller.
        if (!SystemSettings.m_CatchExceptions)
        {
            action();
            return;
        }
        try
        {
            action();
        }
        catch (Exception exception)
        {
            LogException(exception, reference);
        }
    }

    public override void Add0ArgsListener(BaseAction baseAction) => AddCorrespondingCustomAction(baseAction);

    public override void Remove0ArgsListener(BaseAction baseAction) => RemoveCorrespondingCustomAction(baseAction);

    private readonly struct Firing(CustomEvent owner) : IListenerCall
    {
        public void Call(Action action) => action();

        public void Report(Exception exception, IActionReference<Action> entry) => owner.LogException(exception, entry);
    }
}
