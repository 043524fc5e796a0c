/*
 * Wraps a five-argument callable and picks the event's slots for arity 5, which throw unless the
 * event overrides them.
 */
namespace Orvo.Framework.GenericEventSystem;

/// <summary>An action over a callable with 5 arguments.</summary>
public class CustomAction<T1, T2, T3, T4, T5> : BaseCustomAction<Action<T1, T2, T3, T4, T5>>
{
    /// <summary>
    /// Built once per combination of type arguments, in parameter order.
    /// </summary>
    private static readonly Type[]? s_ArgTypes = [typeof(T1), typeof(T2), typeof(T3), typeof(T4), typeof(T5)];

    public CustomAction(Action<T1, T2, T3, T4, T5>? action) : base(action) { }

    public override IReadOnlyList<Type>? ArgTypes => s_ArgTypes;

    public override void AddToEvent(BaseEvent baseEvent) => baseEvent.Add5ArgsListener(this);

    public override void RemoveFromEvent(BaseEvent baseEvent) => baseEvent.Remove5ArgsListener(this);
}
