/*
 * Pairs a two-argument callable with its parameter types and the event slots for arity 2.
 */
namespace Orvo.Framework.GenericEventSystem;

/// <summary>An action over a callable with 2 arguments.</summary>
public class CustomAction<T1, T2> : BaseCustomAction<Action<T1, T2>>
{
    private static readonly Type[]? s_ArgTypes = [typeof(T1), typeof(T2)];

    public CustomAction(Action<T1, T2>? action) : base(action) { }

    public override IReadOnlyList<Type>? ArgTypes => s_ArgTypes;

    /// <summary>
    /// On the two-argument event this is the exact match and needs no converter.
    /// </summary>
    public override void AddToEvent(BaseEvent baseEvent) => baseEvent.Add2ArgsListener(this);

    public override void RemoveFromEvent(BaseEvent baseEvent) => baseEvent.Remove2ArgsListener(this);
}
