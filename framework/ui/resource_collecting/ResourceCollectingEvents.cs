using Orvo.Engine;
using Orvo.Framework.GenericEventSystem;
using Orvo.Framework.PrimaryResourceSystem;

namespace Orvo.Framework.UI.ResourceCollecting;

/// <summary>Republishes a collector's events for one resource as editor-wirable events carrying the amount.</summary>
public class ResourceCollectingEvents : Behaviour, IMultipleEvent
{
    public ResourceCollector? m_ResourceCollector;
    public IntResource? m_Resource;

    /// <summary>Raised when a collect of the resource starts.</summary>
    public CustomEvent OnStartCollecting = new();

    /// <summary>Raised with the whole gain when the first flier arrives.</summary>
    public CustomEvent<int> OnReachFirstResource = new();

    /// <summary>Raised with the amount each flier brings.</summary>
    public CustomEvent<int> OnReachEachResource = new();

    /// <summary>Raised with the whole gain after the last flier arrived.</summary>
    public CustomEvent<int> OnReachLastResource = new();

    // Attached as the collector events' own actions, made once: enabling again makes no wrapper.
    private CustomAction<IntResource>? m_StartListener;
    private CustomAction<IntResource, int, int>? m_FirstListener, m_EachListener, m_LastListener;

    /// <summary>Publishes start, then the first, each and last arrival.</summary>
    public virtual void AddEvents(EventList list)
    {
        list.Add(OnStartCollecting);
        list.Add(OnReachFirstResource);
        list.Add(OnReachEachResource);
        list.Add(OnReachLastResource);
    }

    protected override void OnEnable()
    {
        m_StartListener ??= new CustomAction<IntResource>(r => { if (r == m_Resource) OnStartCollecting.Invoke(); });
        m_FirstListener ??= Forward(OnReachFirstResource);
        m_EachListener ??= Forward(OnReachEachResource);
        m_LastListener ??= Forward(OnReachLastResource);
        var collector = m_ResourceCollector!;
        collector.OnStartCollecting.AddListener(m_StartListener);
        collector.OnReachFirstFlier.AddListener(m_FirstListener);
        collector.OnReachAnyFlier.AddListener(m_EachListener);
        collector.OnReachLastFlier.AddListener(m_LastListener);
    }

    protected override void OnDisable()
    {
        if (m_ResourceCollector.IsAbsent() || m_StartListener is null) return;
        m_ResourceCollector!.OnStartCollecting.RemoveListener(m_StartListener);
        m_ResourceCollector.OnReachFirstFlier.RemoveListener(m_FirstListener!);
        m_ResourceCollector.OnReachAnyFlier.RemoveListener(m_EachListener!);
        m_ResourceCollector.OnReachLastFlier.RemoveListener(m_LastListener!);
    }

    private CustomAction<IntResource, int, int> Forward(CustomEvent<int> target) => new((resource, _, amount) =>
    {
        if (resource == m_Resource) target.Invoke(amount);
    });
}
