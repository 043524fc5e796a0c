namespace Orvo.Framework.GenericEventSystem.Extensions;

/// <summary>A delay event with a fixed delay.</summary>
public class DelayEvent : BaseDelayEvent
{
    /// <summary>Seconds.</summary>
    public float m_Delay = 1f;

    public override float Delay => m_Delay;
}
