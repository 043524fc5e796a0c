using Orvo.Engine;
using Orvo.Framework.Collections;
using Orvo.Framework.GenericEventSystem;
using Orvo.Framework.PrimaryResourceSystem;

namespace Orvo.Framework.UI.ResourceCollecting;

/// <summary>
/// Shows a gain of a resource: a burst of fliers springs up around a point and flies to the resource's meter, and the
/// arrivals are reported so a counter can count up with them. It does not change the resource itself.
/// </summary>
public partial class ResourceCollector : Asset, IMultipleEvent
{
    /// <summary>Duration reported for a resource without a row.</summary>
    public const float DefaultMinCollectDuration = 1f;

    /// <summary>Duration reported for a resource without a row.</summary>
    public const float DefaultMaxCollectDuration = 3f;

    public ResourceFlyInfo[] m_FlyingResources = [];

    /// <summary>Bounds of a flier's start distance from the spawn point, in viewport units.</summary>
    public float m_MaxDistanceRangeToCenter = 0.07f;
    public float m_MinDistanceRangeToCenter = 0.03f;

    /// <summary>Maximum random start delay given to every spawned flier, in seconds.</summary>
    public float m_MaxFlyDelay = 2f;

    /// <summary>Spawn point of <see cref="Collect"/>, in viewport units.</summary>
    public float m_DefaultSpawnX = 0.5f;
    public float m_DefaultSpawnY = 0.5f;

    /// <summary>The container instantiated into the chosen canvas of each scene.</summary>
    public RectTransform? m_FliersParentTemplate;

    /// <summary>
    /// Fliers made per row with each scene's container and reused from then on; 0 makes a flier per flight and destroys
    /// it on arrival. More fliers at once than this are made as needed and kept too.
    /// </summary>
    public int m_FlierPoolSize;

    private ObjectPool<CollectResourceEventHandler>? m_CollectEventHandlers;
    private RectTransform? m_FlyingResourcesParent;
    private Action<Scene, Scene>? m_SceneListener;
    private ComponentPool<FlyingResource>[] m_FlierPools = [];
    private Action<IntResource, int, int>? m_RaiseFirst, m_RaiseAny, m_RaiseLast;

    /// <summary>Raised with the resource once every flier of a collect was spawned.</summary>
    public CustomEvent<IntResource> OnStartCollecting = new();

    /// <summary>Raised at the first arrival with the resource, the initial value and the whole gain.</summary>
    public CustomEvent<IntResource, int, int> OnReachFirstFlier = new();

    /// <summary>Raised at every arrival with the value before it and the amount it brings.</summary>
    public CustomEvent<IntResource, int, int> OnReachAnyFlier = new();

    /// <summary>Raised after the last arrival with the initial value and the whole gain.</summary>
    public CustomEvent<IntResource, int, int> OnReachLastFlier = new();

    /// <summary>The container of the active scene's fliers, or none.</summary>
    public RectTransform? FlyinResourcesParent => m_FlyingResourcesParent;

    /// <summary>Publishes start, then the first, any and last arrival.</summary>
    public virtual void AddEvents(EventList list)
    {
        list.Add(OnStartCollecting);
        list.Add(OnReachFirstFlier);
        list.Add(OnReachAnyFlier);
        list.Add(OnReachLastFlier);
    }

    /// <summary>The flight time of the resource's flier.</summary>
    public float GetMinCollectDuration(IntResource resource) =>
        TryGetInfo(resource, out var info) ? info.m_Flier!.m_MoveDuration : DefaultMinCollectDuration;

    /// <summary>The flight time plus the largest start delay of the resource's flier template.</summary>
    public float GetMaxCollectDuration(IntResource resource) =>
        TryGetInfo(resource, out var info) ? info.m_Flier!.m_MoveDuration + info.m_Flier.m_MaxStartDelay : DefaultMaxCollectDuration;

    /// <summary>The largest start delay of the resource's flier template.</summary>
    public float GetMaxMeterReachDuration(IntResource resource) => GetMaxCollectDuration(resource) - GetMinCollectDuration(resource);

    protected override void OnEnable()
    {
        EngineHost.Current.Scenes.ActiveSceneChanged += m_SceneListener ??= OnActiveSceneChanged;
        m_CollectEventHandlers = new ObjectPool<CollectResourceEventHandler>(10);
        m_CollectEventHandlers.FillPool(10);
    }

    protected override void OnDisable()
    {
        if (EngineHost.TryCurrent is { } host && m_SceneListener is not null) host.Scenes.ActiveSceneChanged -= m_SceneListener;
        DropContainer();
    }

    private bool TryGetInfo(IntResource resource, out ResourceFlyInfo info) => TryGetInfo(resource, out info, out _);

    private bool TryGetInfo(IntResource resource, out ResourceFlyInfo info, out int rowIndex)
    {
        for (rowIndex = 0; rowIndex < m_FlyingResources.Length; rowIndex++)
        {
            if (m_FlyingResources[rowIndex].m_Resource != resource) continue;
            info = m_FlyingResources[rowIndex];
            return true;
        }
        info = default;
        return false;
    }
}
