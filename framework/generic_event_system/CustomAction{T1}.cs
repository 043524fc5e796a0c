/*
 * Wraps a one-argument callable and dispatches itself to an event's 1-argument slots.
 */
namespace Orvo.Framework.GenericEventSystem;

/// <summary>An action over a callable with 1 argument.</summary>
public class CustomAction<T1> : BaseCustomAction<Action<T1>>
{
    private static readonly Type[]? s_ArgTypes = [typeof(T1)];

    public CustomAction(Action<T1>? action) : base(action) { }

    public override IReadOnlyList<Type>? ArgTypes => s_ArgTypes;

    /// <summary>
    /// The one-argument event takes this action directly, while the two-argument event wraps its
    /// callable in a converter.
    /// </summary>
    public override void AddToEvent(BaseEvent baseEvent) => baseEvent.Add1ArgsListener(this);

    public override void RemoveFromEvent(BaseEvent baseEvent) => baseEvent.Remove1ArgsListener(this);
}
