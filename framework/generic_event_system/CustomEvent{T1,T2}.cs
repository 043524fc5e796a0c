/*
 * Fires listeners with two values and also takes actions that want only the first value or none.
 * Slot 2 hands the action on unconverted, while slots 0 and 1 first wrap the callable in a
 * converter typed for both arguments. Invoke packs the values twice, as Args for InvokeEvent's
 * signature and as a Firing that calls listeners and reports their failures with the same values.
 */
namespace Orvo.Framework.GenericEventSystem;

/// <summary>An event with 2 arguments; accepts actions over its leading argument types.</summary>
public class CustomEvent<T1, T2> : BaseCustomEvent<Action<T1, T2>, CustomEvent<T1, T2>.Args>
{
    private static readonly Type[] s_ArgTypes = [typeof(T1), typeof(T2)];

    /// <summary>The values of one firing, in order.</summary>
    public readonly struct Args
    {
        public readonly T1 arg1;
        public readonly T2 arg2;

        public Args(T1 arg1, T2 arg2)
        {
            this.arg1 = arg1;
            this.arg2 = arg2;
        }
    }

    public override IReadOnlyList<Type> ArgTypes => s_ArgTypes;

    /// <summary>Calls every listener, the most recently added first.</summary>
    public void Invoke(T1 value1, T2 value2) => InvokeEvents(new Args(value1, value2), new Firing(this, value1, value2));

    protected override BaseCustomAction<Action<T1, T2>> GetCustomAction(Action<T1, T2>? action) => new CustomAction<T1, T2>(action);

    protected override void InvokeEvent(IActionReference<Action<T1, T2>> reference, in CustomEvent<T1, T2>.Args args)
    {
        // One read into a local keeps the null check and the call on the same delegate.
        var action = reference.Action;
        if (action is null) return;
        if (!SystemSettings.m_CatchExceptions)
        {
            action(args.arg1, args.arg2);
            return;
        }
        try
        {
            action(args.arg1, args.arg2);
        }
        catch (Exception exception)
        {
            LogException(exception, reference, args.arg1, args.arg2);
        }
    }

    public override void Add0ArgsListener(BaseAction baseAction) =>
        AddListener(new ActionConverter0Args<T1, T2>(CallableOf<Action>(baseAction, adding: true)));

    /// <summary>
    /// A fresh converter is built for the removal, so finding the attached entry depends on
    /// equality and not on object identity.
    /// </summary>
    public override void Remove0ArgsListener(BaseAction baseAction) =>
        RemoveListener(new ActionConverter0Args<T1, T2>(CallableOf<Action>(baseAction, adding: false)));

    /// <summary>
    /// With T1 as int and T2 as string, an Action&lt;int&gt; belongs here. An Action&lt;string&gt;
    /// also has arity 1, but the slot asks for Action&lt;T1&gt;, so a listener cannot take the
    /// second value alone.
    /// </summary>
    public override void Add1ArgsListener(BaseAction baseAction) =>
        AddListener(new ActionConverter1Args<T1, T2>(CallableOf<Action<T1>>(baseAction, adding: true)));

    public override void Remove1ArgsListener(BaseAction baseAction) =>
        RemoveListener(new ActionConverter1Args<T1, T2>(CallableOf<Action<T1>>(baseAction, adding: false)));

    public override void Add2ArgsListener(BaseAction baseAction) => AddCorrespondingCustomAction(baseAction);

    public override void Remove2ArgsListener(BaseAction baseAction) => RemoveCorrespondingCustomAction(baseAction);

    private readonly struct Firing(CustomEvent<T1, T2> owner, T1 value1, T2 value2) : IListenerCall
    {
        public void Call(Action<T1, T2> action) => action(value1, value2);

        public void Report(Exception exception, IActionReference<Action<T1, T2>> entry) => owner.LogException(exception, entry, value1, value2);
    }
}
