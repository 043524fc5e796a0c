using Orvo.Engine;

namespace Orvo.Framework.GenericEventSystem;

/// <summary>Looks up a published event by stored index, without any message.</summary>
public static class EventExtractor
{
    private static List<BaseEvent>? m_AvailableEvents;

    /// <summary>The event the stored data names; nothing when its object is empty (an object that publishes no events is an invalid cast).</summary>
    public static BaseEvent? GetEvent(EventRegisterData eventData) =>
        eventData.m_Event.IsAbsent() ? null : GetEvent((IMultipleEvent)eventData.m_Event!, eventData.m_EventIndex);

    /// <summary>The event at <paramref name="eventIndex"/> of the container, or nothing.</summary>
    public static BaseEvent? GetEvent(IMultipleEvent? eventContainer, int eventIndex)
    {
        if (eventContainer.IsAbsentObject() || eventIndex < 0) return null;
        var events = InitizeEventList();
        AddEvents(eventContainer!);
        var found = eventIndex < events.Count ? events[eventIndex] : null;
        events.Clear();
        return found;
    }

    /// <summary>Empties the scratch list and lets the container fill it.</summary>
    public static void AddEvents(IMultipleEvent eventContainer)
    {
        var events = InitizeEventList();
        events.Clear();
        eventContainer.AddEvents(new EventList(events));
    }

    private static List<BaseEvent> InitizeEventList() => m_AvailableEvents ??= new List<BaseEvent>();
}
