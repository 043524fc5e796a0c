namespace Orvo.Framework.GenericEventSystem;

// Finding the stored action and event by index in what their owners publish now.
public abstract partial class EventRegisteror
{
    private const string ActionIndexMessage =
        "The stored action index {0} is not in the range (0-{1}) of added actions by {2}. The AddActions() code in {3} or the {4} reference in {5} may have changed. Try reselecting the desired action in registeror.";
    private const string EventIndexMessage =
        "The stored event index {0} is not in the range (0-{1}) of added events by {2}. The AddEvents() code in {3} or the {4} reference in {5} may have changed. Try reselecting the desired event in registeror.";

    private static List<BaseEvent>? m_EventList;
    private static List<BaseAction>? m_ActionList;

    /// <summary>The owner's action at the index, or nothing (with an error) when the index is out of range.</summary>
    private BaseAction? GetActionReference(IMultipleEventHandler multiAction, int actionIndex)
    {
        var actions = m_ActionList ??= new List<BaseAction>();
        actions.Clear();
        multiAction.AddActions(new ActionList(actions));
        if (actionIndex >= 0 && actionIndex < actions.Count) return actions[actionIndex];
        LogIndexError(ActionIndexMessage, actionIndex, actions.Count, multiAction, typeof(IMultipleEventHandler));
        return null;
    }

    /// <summary>The owner's event at the index, or nothing (with an error) when the index is out of range.</summary>
    private BaseEvent? GetEventReference(IMultipleEvent multiEvent, int eventIndex)
    {
        var events = m_EventList ??= new List<BaseEvent>();
        events.Clear();
        multiEvent.AddEvents(new EventList(events));
        if (eventIndex >= 0 && eventIndex < events.Count) return events[eventIndex];
        LogIndexError(EventIndexMessage, eventIndex, events.Count, multiEvent, typeof(IMultipleEvent));
        return null;
    }

    private void LogIndexError(string message, int index, int count, object owner, Type interfaceType) =>
        Orvo.Engine.Log.Error(string.Format(message, index, count - 1, NameOf(owner), owner.GetType().FullName, interfaceType.FullName, Name), this);
}
