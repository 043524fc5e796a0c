/*
 * Carries a four-argument callable and sends itself to an event's 4-argument add or remove slot.
 */
namespace Orvo.Framework.GenericEventSystem;

/// <summary>An action over a callable with 4 arguments.</summary>
public class CustomAction<T1, T2, T3, T4> : BaseCustomAction<Action<T1, T2, T3, T4>>
{
    private static readonly Type[]? s_ArgTypes = [typeof(T1), typeof(T2), typeof(T3), typeof(T4)];

    public CustomAction(Action<T1, T2, T3, T4>? action) : base(action) { }

    public override IReadOnlyList<Type>? ArgTypes => s_ArgTypes;

    /// <summary>
    /// Raises ActionNotSupportedException on an event that does not override this slot.
    /// </summary>
    public override void AddToEvent(BaseEvent baseEvent) => baseEvent.Add4ArgsListener(this);

    public override void RemoveFromEvent(BaseEvent baseEvent) => baseEvent.Remove4ArgsListener(this);
}
