namespace Orvo.Framework.GenericEventSystem;

/// <summary>One entry of an event's listener list.</summary>
public interface IActionReference<TAction> : IInternalActionReference, IEquatable<IActionReference<TAction>>
    where TAction : Delegate
{
    /// <summary>The callable the event calls, of the event's own signature.</summary>
    TAction? Action { get; }
}
