using Orvo.Framework.Collections;
using Orvo.Framework.PrimaryResourceSystem;

namespace Orvo.Framework.UI.ResourceCollecting;

/// <summary>Counts the arrivals of one collect and reports the running total; returns itself to its pool after the last.</summary>
public class CollectResourceEventHandler
{
    private ResourceFlyInfo m_ResourceInfo;
    private int m_FlierCount;
    private int m_ResourceInitial;
    private int m_ResourceIncrease;
    private ObjectPool<CollectResourceEventHandler>? m_Pool;
    private int m_ReachedFliers;
    private bool m_FirstFlierReached;
    private Action? m_ReachCoin;

    /// <summary>Called once, at the first arrival, with the resource, the initial value and the whole gain.</summary>
    public event Action<IntResource, int, int>? OnReachFirstFlier;

    /// <summary>Called at every arrival with the resource, the value before it and the amount it brings.</summary>
    public event Action<IntResource, int, int>? OnReachAnyFlier;

    /// <summary>Called once, after the last arrival, with the resource, the initial value and the whole gain.</summary>
    public event Action<IntResource, int, int>? OnReachLastFlier;

    /// <summary>Prepares the handler for a collect: counters at 0 and no callbacks.</summary>
    public void Reset(ResourceFlyInfo resourceInfo, int flierCount, int resourceInitial, int resourceIncrease, ObjectPool<CollectResourceEventHandler> pool)
    {
        m_ResourceInfo = resourceInfo;
        m_FlierCount = flierCount;
        m_ResourceInitial = resourceInitial;
        m_ResourceIncrease = resourceIncrease;
        m_Pool = pool;
        m_ReachedFliers = 0;
        m_FirstFlierReached = false;
        ClearCallbacks();
    }

    /// <summary><see cref="HandleReachCoin"/> as one delegate made once, for the fliers' arrival callbacks.</summary>
    public Action ReachCoin => m_ReachCoin ??= HandleReachCoin;

    /// <summary>Counts one arrival.</summary>
    public void HandleReachCoin()
    {
        var resource = m_ResourceInfo.m_Resource!;
        var unit = m_ResourceInfo.m_CollectUnit;
        if (!m_FirstFlierReached)
        {
            m_FirstFlierReached = true;
            OnReachFirstFlier?.Invoke(resource, m_ResourceInitial, m_ResourceIncrease);
        }
        var before = m_ReachedFliers++;
        if (before + 1 < m_FlierCount)
        {
            OnReachAnyFlier?.Invoke(resource, m_ResourceInitial + before * unit, unit);
            return;
        }
        OnReachAnyFlier?.Invoke(resource, m_ResourceInitial + before * unit, m_ResourceIncrease - before * unit);
        OnReachLastFlier?.Invoke(resource, m_ResourceInitial, m_ResourceIncrease);
        ClearCallbacks();
        m_Pool?.PoolObject(this);
    }

    private void ClearCallbacks()
    {
        OnReachFirstFlier = null;
        OnReachAnyFlier = null;
        OnReachLastFlier = null;
    }
}
