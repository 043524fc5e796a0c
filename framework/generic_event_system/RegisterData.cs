using Orvo.Engine;

namespace Orvo.Framework.GenericEventSystem;

/// <summary>One stored wiring: action number <see cref="m_ActionIndex"/> of one object attached to event number <see cref="m_EventIndex"/> of another.</summary>
[Serializable]
public struct RegisterData
{
    public const int ActionId = 0;
    public const int EventId = 1;
    public const int ActionIndexId = 2;
    public const int EventIndexId = 3;

    /// <summary>The component or asset publishing the action; may be empty.</summary>
    public EngineObject? m_Action;

    /// <summary>Position in the action owner's published action list.</summary>
    public int m_ActionIndex;

    /// <summary>The component or asset publishing the event; may be empty.</summary>
    public EngineObject? m_Event;

    /// <summary>Position in the event owner's published event list.</summary>
    public int m_EventIndex;

    public RegisterData(EngineObject? action, int actionIndex, EngineObject? eventOwner, int eventIndex)
    {
        m_Action = action;
        m_ActionIndex = actionIndex;
        m_Event = eventOwner;
        m_EventIndex = eventIndex;
    }
}
