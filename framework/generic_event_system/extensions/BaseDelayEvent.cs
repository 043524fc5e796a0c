using Orvo.Engine;

namespace Orvo.Framework.GenericEventSystem.Extensions;

/// <summary>Fires <see cref="OnAfterDelay"/> once per <see cref="StartDelay"/>, after <see cref="Delay"/> seconds.</summary>
public abstract class BaseDelayEvent : EventableBehaviour
{
    /// <summary>Counts the delay in unscaled time instead of game time.</summary>
    public bool m_IgnoreTimeScale;

    public readonly CustomEvent OnAfterDelay;

    private readonly Action _fire;

    protected BaseDelayEvent()
    {
        OnAfterDelay = new CustomEvent();
        _fire = OnAfterDelay.Invoke;
    }

    /// <summary>Seconds to wait, read once per start.</summary>
    public abstract float Delay { get; }

    /// <summary>Starts an independent one-shot timer; several may run at once, and destroying the component does not cancel them.</summary>
    public void StartDelay() => EngineHost.Current.Tweens.DelayedCall(Delay, _fire, m_IgnoreTimeScale).SetRecyclable();

    /// <summary>Publishes 0: <see cref="OnAfterDelay"/>.</summary>
    public override void AddEvents(EventList list) => list.Add(OnAfterDelay);

    /// <summary>Publishes 0: <see cref="StartDelay"/>.</summary>
    public override void AddActions(ActionList list) => list.Add(StartDelay);
}
