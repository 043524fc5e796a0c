namespace Orvo.Framework.GenericEventSystem;

/// <summary>Appends events to a caller-owned list.</summary>
public readonly struct EventList
{
    private readonly List<BaseEvent> m_List;

    public EventList(List<BaseEvent> list) => m_List = list;

    public void Add(BaseEvent eventReference) => m_List.Add(eventReference);
}
