using Orvo.Engine;

namespace Orvo.Framework.ResourceCore;

/// <summary>Sets or clears the never-unload bit on an engine object's hide flags.</summary>
public static class NeverUnloadUtility
{
    /// <summary>Setting replaces the flags with the bit alone; clearing removes only the bit.</summary>
    public static void SetNeverUnload(EngineObject container, bool neverUnload)
    {
        var isSet = (container.HideFlags & HideFlags.DontUnloadUnusedAsset) != 0;
        if (neverUnload && !isSet) container.HideFlags = HideFlags.DontUnloadUnusedAsset;
        else if (!neverUnload && isSet) container.HideFlags &= ~HideFlags.DontUnloadUnusedAsset;
    }
}
