/*
 * Switches the graphic from the collector's start and last-arrival events, listening only between
 * OnEnable and OnDisable.
 */
using Orvo.Engine;
using Orvo.Framework.PrimaryResourceSystem;

namespace Orvo.Framework.UI.ResourceCollecting;

/// <summary>Enables a blocking graphic when any collect starts and disables it when any collect's last flier arrives.</summary>
public class ResourceCollectorBlock : Behaviour
{
    public ResourceCollector? m_ResourceCollector;
    public Graphic? m_Block;

    private Action<IntResource>? m_StartListener;
    private Action<IntResource, int, int>? m_LastListener;

    protected override void OnEnable()
    {
        // Kept in a field so that OnDisable removes the same delegate that was added; m_Block is
        // read at each call, so a graphic assigned later is used.
        m_StartListener ??= _ => m_Block!.Enabled = true;
        m_LastListener ??= (_, _, _) => m_Block!.Enabled = false;
        m_ResourceCollector!.OnStartCollecting.AddListener(m_StartListener);
        m_ResourceCollector.OnReachLastFlier.AddListener(m_LastListener);
    }

    protected override void OnDisable()
    {
        // OnEnable makes both listeners together, so testing one covers both.
        if (m_ResourceCollector.IsAbsent() || m_StartListener is null) return;
        m_ResourceCollector!.OnStartCollecting.RemoveListener(m_StartListener);
        m_ResourceCollector.OnReachLastFlier.RemoveListener(m_LastListener!);
    }
}
