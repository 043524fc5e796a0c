using Orvo.Engine;

namespace Orvo.Framework.GenericEventSystem;

/// <summary>
/// Attaches stored actions of objects to stored events of other objects, each looked up afresh by its index; the concrete
/// registerors decide when. A listener is also detached when the object owning the action goes away first.
/// </summary>
public abstract partial class EventRegisteror : Behaviour
{
    public const int RegistersId = 0;

    private const string RegisterFailedMessage =
        "The multiple registeration for MultipleAction \"{0}\" of type {1} with index {2} and MultipleEvent \"{3}\" of type {4} with index {5} was failed by exception.";
    private const string UnregisterFailedMessage =
        "The multiple unregisteration for MultipleAction \"{0}\" of type {1} with index {2} and MultipleEvent \"{3}\" of type {4} with index {5} was failed by exception.";

    /// <summary>When false the component registers nothing (it still unregisters).</summary>
    public bool m_IsActive = true;

    /// <summary>The wirings, in editor order.</summary>
    public RegisterData[]? m_Registers;

    /// <summary>Attaches every wiring whose two sides exist.</summary>
    public void RegisterEvents()
    {
        if (!m_IsActive || m_Registers is null) return;
        foreach (var data in m_Registers)
        {
            if (data.m_Action.IsAbsent() || data.m_Event.IsAbsent()) continue;
            RegisterEvent((IMultipleEventHandler)data.m_Action!, data.m_ActionIndex, (IMultipleEvent)data.m_Event!, data.m_EventIndex);
        }
    }

    /// <summary>Detaches every wiring whose two sides exist, also on an inactive registeror.</summary>
    public void UnregisterEvents()
    {
        if (m_Registers is null) return;
        foreach (var data in m_Registers)
        {
            if (data.m_Action.IsAbsent() || data.m_Event.IsAbsent()) continue;
            UnregisterEvent((IMultipleEventHandler)data.m_Action!, data.m_ActionIndex, (IMultipleEvent)data.m_Event!, data.m_EventIndex);
        }
    }

    private void RegisterEvent(IMultipleEventHandler multiAction, int actionIndex, IMultipleEvent multiEvent, int eventIndex)
    {
        try
        {
            var action = GetActionReference(multiAction, actionIndex);
            var baseEvent = GetEventReference(multiEvent, eventIndex);
            if (action is null || baseEvent is null) return;
            baseEvent.AddListener(action);
            multiAction.AddOnDestroy(new EventUnregisteror(baseEvent, action).OnActionDestroyed);
        }
        catch (Exception exception)
        {
            LogFailure(RegisterFailedMessage, exception, multiAction, actionIndex, multiEvent, eventIndex);
        }
    }

    private void UnregisterEvent(IMultipleEventHandler multiAction, int actionIndex, IMultipleEvent multiEvent, int eventIndex)
    {
        try
        {
            var action = GetActionReference(multiAction, actionIndex);
            var baseEvent = GetEventReference(multiEvent, eventIndex);
            if (action is null || baseEvent is null) return;
            baseEvent.RemoveListener(action);
        }
        catch (Exception exception)
        {
            LogFailure(UnregisterFailedMessage, exception, multiAction, actionIndex, multiEvent, eventIndex);
        }
    }

    private static void LogFailure(string message, Exception exception, IMultipleEventHandler multiAction, int actionIndex, IMultipleEvent multiEvent, int eventIndex)
    {
        Log.Exception(exception, multiAction);
        Log.Error(string.Format(message, NameOf(multiAction), multiAction.GetType().FullName, actionIndex,
            NameOf(multiEvent), multiEvent.GetType().FullName, eventIndex), multiAction);
    }

    private static string NameOf(object owner) => owner is EngineObject engineObject ? engineObject.Name : owner.ToString() ?? "";
}
