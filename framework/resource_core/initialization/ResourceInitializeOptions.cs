using Orvo.Engine;

namespace Orvo.Framework.ResourceCore.Initialization;

/// <summary>When a storable resource loads and saves by itself.</summary>
[Serializable]
public struct ResourceInitializeOptions
{
    [Stored] public bool m_AutoLoad;
    [Stored] public bool m_AutoSave;

    /// <summary>Options for a start mode; <see cref="StartValueMode.SavedValue"/> always loads.</summary>
    public ResourceInitializeOptions(StartValueMode options, bool autoLoad = true, bool autoSave = true)
    {
        m_AutoSave = autoSave;
        m_AutoLoad = autoLoad || options == StartValueMode.SavedValue;
    }

    /// <summary>Initialising is always allowed.</summary>
    public readonly bool InitialCanInit() => true;

    /// <summary>Load at enabling when auto-loading and an entry exists.</summary>
    public readonly bool InitialCanLoad(bool isStored) => m_AutoLoad && isStored;

    /// <summary>Save at enabling when auto-loading and no entry exists yet, so the start value is written.</summary>
    public readonly bool InitialCanSave(bool isStored) => m_AutoLoad && !isStored;
}
