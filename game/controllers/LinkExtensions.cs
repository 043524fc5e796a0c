using Orvo.Engine;
using Orvo.Framework.ComponentAssetLinking.Builtins;

namespace ORVO.Velmora.Controllers;

/// <summary>Shows and hides what a scene-object link currently holds; an empty link or asset is skipped.</summary>
internal static class LinkExtensions
{
    public static void SetLinkedActive(this SceneObjectAssetLink? link, bool active)
    {
        if (link.IsAbsent()) return;
        var linked = link!.LinkedObject;
        if (linked.IsPresent()) linked!.SetActive(active);
    }
}
