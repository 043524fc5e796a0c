using Orvo.Engine;

namespace Orvo.Framework.GenericEventSystem;

/// <summary>A component that publishes events and actions by index and notifies its listeners when it is destroyed.</summary>
public abstract class EventableBehaviour : Behaviour, IMultipleEvent, IMultipleEventHandler
{
    private List<Action<IMultipleEventHandler>>? m_OnDestroy;

    void IMultipleEventHandler.AddOnDestroy(Action<IMultipleEventHandler> action) => DestroyNotifier.Remember(ref m_OnDestroy, action);

    void IMultipleEventHandler.RemoveOnDestroy(Action<IMultipleEventHandler> action) => DestroyNotifier.Forget(m_OnDestroy, action);

    /// <summary>Runs the destroyed hook, then tells every remembered callable that this component went away.</summary>
    protected override void OnDestroy()
    {
        base.OnDestroy();
        OnDestroyed();
        DestroyNotifier.Notify(m_OnDestroy, this);
    }

    /// <summary>Called when the component is destroyed, before the going-away notification.</summary>
    protected virtual void OnDestroyed() { }

    /// <summary>Appends the component's events; none by default.</summary>
    public virtual void AddEvents(EventList list) { }

    /// <summary>Appends the component's callable operations; none by default.</summary>
    public virtual void AddActions(ActionList list) { }
}
