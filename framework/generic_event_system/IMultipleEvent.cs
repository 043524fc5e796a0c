namespace Orvo.Framework.GenericEventSystem;

/// <summary>Publishes an object's events by index.</summary>
public interface IMultipleEvent
{
    /// <summary>Appends each of the object's events, always in the same order.</summary>
    void AddEvents(EventList list);
}
