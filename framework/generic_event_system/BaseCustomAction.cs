namespace Orvo.Framework.GenericEventSystem;

/// <summary>An action holding one callable; equal to any entry whose callable is the same method on the same target.</summary>
public abstract class BaseCustomAction<TAction> : BaseAction, IActionReference<TAction>, IFixedActionReference where TAction : Delegate
{
    protected readonly TAction? m_Action;

    protected BaseCustomAction(TAction? action) => m_Action = action;

    public override Delegate? RawAction => m_Action;

    /// <summary>The wrapped callable.</summary>
    public TAction? Action => m_Action;

    public override string ActionName => m_Action?.Method.Name ?? string.Empty;

    /// <summary>A direct action is not adapted, so there is no internal callable.</summary>
    public Delegate? InternalAction => null;

    public bool Equals(IActionReference<TAction>? other) => other is not null && Equals(m_Action, other.Action);

    public override bool Equals(object? obj) => obj is IActionReference<TAction> other && Equals(other);

    public override int GetHashCode() => m_Action?.GetHashCode() ?? 0;
}
