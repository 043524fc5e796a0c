using Orvo.Engine;

namespace Orvo.Framework.GenericEventSystem;

/// <summary>A stored reference to one callable operation of an object: the object and the action's position in its published list.</summary>
[Serializable]
public struct ActionRegisterData
{
    /// <summary>The component or asset publishing the action; may be empty.</summary>
    public EngineObject? m_Action;

    /// <summary>Position of the action in the object's published action list.</summary>
    public int m_ActionIndex;

    /// <summary>Selection index of the editor's picker; not read at run time.</summary>
    public int m_ActionPopupIndex;

    public ActionRegisterData(EngineObject? action, int actionIndex)
    {
        m_Action = action;
        m_ActionIndex = actionIndex;
        m_ActionPopupIndex = 0;
    }
}
