using System.Numerics;
using Orvo.Engine;

namespace Orvo.Framework.UI.ResourceCollecting;

// The container of the fliers: one per scene, in the canvas drawn on top.
public partial class ResourceCollector
{
    private void OnActiveSceneChanged(Scene previous, Scene active)
    {
        m_FlyingResourcesParent = null;
        if (ChooseCanvas() is not { } canvas || m_FliersParentTemplate.IsAbsent()) return;
        var container = EngineObject.Instantiate(m_FliersParentTemplate!, canvas.Transform);
        container.LocalScale = Vector3.One;
        container.SetAsLastSibling();
        container.StretchToParent();
        m_FlyingResourcesParent = container;
    }

    /// <summary>The overlay canvas of the highest order, else the screen-camera one of the highest order, else the first world-space one.</summary>
    private static Canvas? ChooseCanvas()
    {
        Canvas? chosen = null, firstWorld = null;
        foreach (var canvas in EngineObject.FindObjectsOfType<Canvas>())
        {
            switch (canvas.RenderMode)
            {
                case CanvasRenderMode.ScreenSpaceOverlay:
                    if (chosen is null || chosen.RenderMode != CanvasRenderMode.ScreenSpaceOverlay || canvas.SortingOrder >= chosen.SortingOrder) chosen = canvas;
                    break;
                case CanvasRenderMode.ScreenSpaceCamera:
                    if (chosen is null || chosen.RenderMode == CanvasRenderMode.ScreenSpaceCamera && canvas.SortingOrder >= chosen.SortingOrder) chosen = canvas;
                    break;
                default:
                    firstWorld ??= canvas;
                    break;
            }
        }
        return chosen ?? firstWorld;
    }
}
