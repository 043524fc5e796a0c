using System.Numerics;
using Orvo.Engine;
using Orvo.Framework.Collections;

namespace Orvo.Framework.UI.ResourceCollecting;

// The container of the fliers: one per scene, in the canvas drawn on top, with the fliers' pools.
public partial class ResourceCollector
{
    private void OnActiveSceneChanged(Scene previous, Scene active)
    {
        // The chosen canvas may outlive the scene (one kept over scene loads), so the old container goes with the change.
        DropContainer();
        if (ChooseCanvas() is not { } canvas || m_FliersParentTemplate.IsAbsent()) return;
        var container = EngineObject.Instantiate(m_FliersParentTemplate!, canvas.Transform);
        container.LocalScale = Vector3.One;
        container.SetAsLastSibling();
        container.StretchToParent();
        // Made with the container, so the scene's first flight adds nothing.
        container.SceneObject.AddComponent<FlierFlights>();
        m_FlyingResourcesParent = container;
        if (m_FlierPoolSize > 0) MakeFlierPools(container);
    }

    private void DropContainer()
    {
        if (m_FlyingResourcesParent.IsPresent()) EngineObject.Destroy(m_FlyingResourcesParent!.SceneObject);
        m_FlyingResourcesParent = null;
        m_FlierPools = [];
    }

    private void MakeFlierPools(RectTransform container)
    {
        m_FlierPools = new ComponentPool<FlyingResource>[m_FlyingResources.Length];
        for (var row = 0; row < m_FlierPools.Length; row++)
        {
            var template = m_FlyingResources[row].m_Flier;
            if (template.IsAbsent()) continue;
            var pool = new ComponentPool<FlyingResource>(m_FlierPoolSize, template, null, controlActivation: true, poolParent: null);
            for (var i = 0; i < m_FlierPoolSize; i++) pool.PoolObject(NewFlier(template!, container, pool));
            m_FlierPools[row] = pool;
        }
    }

    // A pooled flier is handed out where it last landed, under the container; one made when the pool ran dry joins it.
    private FlyingResource TakeFlier(int row, FlyingResource template, RectTransform container)
    {
        if (row >= m_FlierPools.Length || m_FlierPools[row] is not { } pool) return EngineObject.Instantiate(template, container.Transform, keepWorld: true);
        if (pool.IdleCount == 0) return NewFlier(template, container, pool);
        return pool.GetObject();
    }

    private static FlyingResource NewFlier(FlyingResource template, RectTransform container, ComponentPool<FlyingResource> pool)
    {
        var flier = EngineObject.Instantiate(template, container.Transform, keepWorld: true);
        flier.SetPool(pool);
        return flier;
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
