namespace Orvo.Framework.GenericEventSystem;

/// <summary>Reports the callable the user attached, before any adapting.</summary>
public interface IInternalActionReference
{
    /// <summary>The attached callable; absent for an entry that is not adapted.</summary>
    Delegate? InternalAction { get; }
}
