/*
 * Adapts a three-argument callable to the untyped action API by choosing the 3-argument slots.
 */
namespace Orvo.Framework.GenericEventSystem;

/// <summary>An action over a callable with 3 arguments.</summary>
public class CustomAction<T1, T2, T3> : BaseCustomAction<Action<T1, T2, T3>>
{
    private static readonly Type[]? s_ArgTypes = [typeof(T1), typeof(T2), typeof(T3)];

    public CustomAction(Action<T1, T2, T3>? action) : base(action) { }

    public override IReadOnlyList<Type>? ArgTypes => s_ArgTypes;

    /// <summary>
    /// The two-argument event leaves this slot at its default, so attaching there throws.
    /// </summary>
    public override void AddToEvent(BaseEvent baseEvent) => baseEvent.Add3ArgsListener(this);

    public override void RemoveFromEvent(BaseEvent baseEvent) => baseEvent.Remove3ArgsListener(this);
}
