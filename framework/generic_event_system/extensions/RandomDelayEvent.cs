using Orvo.Engine;

namespace Orvo.Framework.GenericEventSystem.Extensions;

/// <summary>A delay event whose delay is drawn afresh between two bounds on every start.</summary>
public class RandomDelayEvent : BaseDelayEvent
{
    /// <summary>Seconds.</summary>
    public float m_MinDelay;

    /// <summary>Seconds.</summary>
    public float m_MaxDelay = 1f;

    public override float Delay => EngineHost.Current.Random.Range(m_MinDelay, m_MaxDelay);
}
