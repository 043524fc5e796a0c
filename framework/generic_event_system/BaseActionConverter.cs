namespace Orvo.Framework.GenericEventSystem;

/// <summary>An entry that adapts a callable with fewer arguments to the event's signature.</summary>
public abstract class BaseActionConverter<TAction, TInternalAction> : IActionReference<TAction>, IFixedActionReference
    where TAction : Delegate
    where TInternalAction : Delegate
{
    protected readonly TInternalAction m_InternalAction;
    protected readonly TAction m_Action;

    protected BaseActionConverter(TInternalAction? internalAction)
    {
        m_InternalAction = internalAction
            ?? throw new ArgumentException(string.Format("The internal action of {0} can not be null", CallableText.TypeName(GetType())));
        // The adapted callable is built once here, never per call.
        m_Action = ConvertAction(m_InternalAction);
    }

    /// <summary>The adapted callable of the event's signature.</summary>
    public TAction Action => m_Action;

    /// <summary>The callable that was attached.</summary>
    public Delegate InternalAction => m_InternalAction;

    /// <summary>Builds the callable that takes the event's values and passes on the leading ones.</summary>
    protected abstract TAction ConvertAction(TInternalAction action);

    public bool Equals(IActionReference<TAction>? other) =>
        other?.InternalAction is TInternalAction otherInternal && m_InternalAction.Equals(otherInternal);

    public override bool Equals(object? obj) => obj is IActionReference<TAction> other && Equals(other);

    public override int GetHashCode() => m_InternalAction.GetHashCode();
}
