/*
 * Gives the wiring tests an event owner whose events a test can invoke directly.
 */
using Orvo.Engine;
using Orvo.Framework.GenericEventSystem;

namespace Orvo.Framework.Tests.Registration;

/// <summary>Publishes two events: 0 without arguments, 1 with an integer.</summary>
public sealed class EventSource : EventableBehaviour
{
    public readonly CustomEvent Plain = new();
    public readonly CustomEvent<int> Number = new();

    public override void AddEvents(EventList list)
    {
        // The order of these calls sets the stored event indices.
        list.Add(Plain);
        list.Add(Number);
    }
}
