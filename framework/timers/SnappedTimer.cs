using Orvo.Engine;
using Orvo.Framework.GenericEventSystem;

namespace Orvo.Framework.Timers;

/// <summary>A timer that also reports progress in whole steps, once per step (for example once per second).</summary>
public class SnappedTimer : NormalTimer
{
    [Stored] public float m_Snap = 1f;
    protected float m_SnappedTime = -1f;

    /// <summary>Raised with the elapsed time cut down to a multiple of the step, each time a new step is reached.</summary>
    public CustomEvent<float> OnSnappedUpdate = new();

    /// <summary>Publishes start, end, update, then the step update.</summary>
    public override void AddEvents(EventList list)
    {
        base.AddEvents(list);
        list.Add(OnSnappedUpdate);
    }

    protected override void OnUpdate(float elapsedTime)
    {
        base.OnUpdate(elapsedTime);
        if (TimeSnapper.SnapTime(elapsedTime, m_Snap, ref m_SnappedTime)) OnSnappedUpdate.Invoke(m_SnappedTime);
    }
}
