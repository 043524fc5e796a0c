using Orvo.Framework.GenericEventSystem;

namespace Orvo.Framework.Tests.StateMachine;

/// <summary>Publishes one counting event at index 0.</summary>
public sealed class CountedSource : EventableBehaviour
{
    public readonly CountingEvent Done = new();

    public override void AddEvents(EventList list) => list.Add(Done);
}
