namespace Orvo.Framework.GenericEventSystem;

/// <summary>Untyped face of every action (a listener wrapping one callable).</summary>
public abstract class BaseAction
{
    /// <summary>The stored callable, untyped; may be absent.</summary>
    public abstract Delegate? RawAction { get; }

    /// <summary>The callable's argument types in order; absent for an action without arguments.</summary>
    public abstract IReadOnlyList<Type>? ArgTypes { get; }

    /// <summary>The name of the callable's method.</summary>
    public abstract string ActionName { get; }

    /// <summary>Attaches itself through the event's slot for its own arity.</summary>
    public abstract void AddToEvent(BaseEvent baseEvent);

    /// <summary>Detaches itself through the event's slot for its own arity.</summary>
    public abstract void RemoveFromEvent(BaseEvent baseEvent);
}
