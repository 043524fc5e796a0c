using Orvo.Engine;

namespace Orvo.Framework.GenericEventSystem;

/// <summary>Detaches one registered listener when the object owning the action goes away.</summary>
public sealed class EventUnregisteror
{
    private const string NullOwnerMessage =
        "The owner of action \"{0}\" reported its end with nothing instead of itself; the listener was removed anyway. " +
        "An owner that does not need the notification should simply not call the remembered callables, and an owner that " +
        "can be destroyed before the event's owner must remember the callable through AddOnDestroy and call it with itself when it is destroyed.";

    private readonly BaseEvent m_Event;
    private readonly BaseAction m_Action;

    public EventUnregisteror(BaseEvent eventReference, BaseAction actionReference)
    {
        m_Event = eventReference;
        m_Action = actionReference;
    }

    /// <summary>Removes the listener and stops listening for the owner's end, so this runs once.</summary>
    public void OnActionDestroyed(IMultipleEventHandler destroyedAction)
    {
        m_Event.RemoveListener(m_Action);
        if (destroyedAction is null)
        {
            Log.Error(string.Format(NullOwnerMessage, m_Action.ActionName));
            return;
        }
        destroyedAction.RemoveOnDestroy(OnActionDestroyed);
    }
}
