/*
 * Fires listeners with one value and also takes parameterless actions, which it wraps in a
 * converter before adding. One-argument actions pass through unconverted, and higher arities meet
 * the throwing defaults of the base class. Each Invoke builds an Args and a Firing from the same
 * value; InvokeEvent works from the first, and the second carries its own copy.
 */
namespace Orvo.Framework.GenericEventSystem;

/// <summary>An event with 1 argument; accepts actions over its leading argument types.</summary>
public class CustomEvent<T1> : BaseCustomEvent<Action<T1>, CustomEvent<T1>.Args>
{
    private static readonly Type[] s_ArgTypes = [typeof(T1)];

    /// <summary>The values of one firing, in order.</summary>
    public readonly struct Args
    {
        public readonly T1 arg;

        public Args(T1 arg)
        {
            this.arg = arg;
        }
    }

    public override IReadOnlyList<Type> ArgTypes => s_ArgTypes;

    /// <summary>Calls every listener, the most recently added first.</summary>
    public void Invoke(T1 value) => InvokeEvents(new Args(value), new Firing(this, value));

    protected override BaseCustomAction<Action<T1>> GetCustomAction(Action<T1>? action) => new CustomAction<T1>(action);

    protected override void InvokeEvent(IActionReference<Action<T1>> reference, in CustomEvent<T1>.Args args)
    {
        var action = reference.Action;
        // A reference may have no callable to offer; it is then skipped without a log entry.
        if (action is null) return;
        if (!SystemSettings.m_CatchExceptions)
        {
            action(args.arg);
            return;
        }
        // With catching on, a failing listener is logged and this method returns normally, so its
        // caller can go on to other listeners.
        try
        {
            action(args.arg);
        }
        catch (Exception exception)
        {
            LogException(exception, reference, args.arg);
        }
    }

    public override void Add0ArgsListener(BaseAction baseAction) =>
        AddListener(new ActionConverter0Args<T1>(CallableOf<Action>(baseAction, adding: true)));

    /// <summary>
    /// Must build the same kind of converter as Add0ArgsListener, because the raw Action does not
    /// have this event's delegate type.
    /// </summary>
    public override void Remove0ArgsListener(BaseAction baseAction) =>
        RemoveListener(new ActionConverter0Args<T1>(CallableOf<Action>(baseAction, adding: false)));

    public override void Add1ArgsListener(BaseAction baseAction) => AddCorrespondingCustomAction(baseAction);

    public override void Remove1ArgsListener(BaseAction baseAction) => RemoveCorrespondingCustomAction(baseAction);

    /// <summary>
    /// Captures the owner and the value at Invoke, so a call and the report of its failure use the
    /// same value.
    /// </summary>
    private readonly struct Firing(CustomEvent<T1> owner, T1 value) : IListenerCall
    {
        public void Call(Action<T1> action) => action(value);

        public void Report(Exception exception, IActionReference<Action<T1>> entry) => owner.LogException(exception, entry, value);
    }
}
