/*
 * Wraps a parameterless callable and routes itself to an event's 0-argument slots.
 */
namespace Orvo.Framework.GenericEventSystem;

/// <summary>An action over a callable with 0 arguments.</summary>
public class CustomAction : BaseCustomAction<Action>
{
    /// <summary>
    /// Null here, unlike the event side's single void entry, so readers of ArgTypes must handle
    /// null.
    /// </summary>
    private static readonly Type[]? s_ArgTypes = null;

    public CustomAction(Action? action) : base(action) { }

    public override IReadOnlyList<Type>? ArgTypes => s_ArgTypes;

    public override void AddToEvent(BaseEvent baseEvent) => baseEvent.Add0ArgsListener(this);

    public override void RemoveFromEvent(BaseEvent baseEvent) => baseEvent.Remove0ArgsListener(this);
}
