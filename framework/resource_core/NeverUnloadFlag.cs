using Orvo.Engine;
using Orvo.Framework.RuntimeValueDistinguishing;

namespace Orvo.Framework.ResourceCore;

/// <summary>The stored option that keeps a resource asset loaded while nothing refers to it.</summary>
[Serializable]
public struct NeverUnloadFlag
{
    [Stored] public DistinguishableBool m_NeverUnload;

    /// <summary>Whether the asset is kept loaded.</summary>
    public readonly bool Flag => m_NeverUnload.Value;

    /// <summary>Makes the holder when missing and applies the flag to the container's hide flags.</summary>
    public void Initialize(EngineObject container)
    {
        m_NeverUnload ??= new DistinguishableBool();
        m_NeverUnload.Initialize();
        NeverUnloadUtility.SetNeverUnload(container, Flag);
    }

    /// <summary>Changes the flag and the container's hide flags; nothing happens when it already has the value.</summary>
    public void SetFlag(EngineObject container, bool neverUnload)
    {
        m_NeverUnload ??= new DistinguishableBool();
        if (neverUnload == Flag) return;
        m_NeverUnload.Value = neverUnload;
        NeverUnloadUtility.SetNeverUnload(container, neverUnload);
    }
}
