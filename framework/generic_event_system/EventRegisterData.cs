using Orvo.Engine;

namespace Orvo.Framework.GenericEventSystem;

/// <summary>A stored reference to one published event of an object.</summary>
[Serializable]
public struct EventRegisterData
{
    /// <summary>The component or asset publishing the event; may be empty.</summary>
    public EngineObject? m_Event;

    /// <summary>Position in the object's published event list.</summary>
    public int m_EventIndex;

    /// <summary>Selection index of the editor's picker; not read at run time.</summary>
    public int m_EventPopupIndex;

    public EventRegisterData(EngineObject? eventOwner, int eventIndex)
    {
        m_Event = eventOwner;
        m_EventIndex = eventIndex;
        m_EventPopupIndex = 0;
    }
}
