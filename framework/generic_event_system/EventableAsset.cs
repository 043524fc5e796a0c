using Orvo.Engine;

namespace Orvo.Framework.GenericEventSystem;

/// <summary>An asset that publishes events and actions by index and notifies its listeners when it is unloaded.</summary>
public abstract class EventableAsset : Asset, IMultipleEvent, IMultipleEventHandler
{
    private List<Action<IMultipleEventHandler>>? m_OnDestroy;

    void IMultipleEventHandler.AddOnDestroy(Action<IMultipleEventHandler> action) => DestroyNotifier.Remember(ref m_OnDestroy, action);

    void IMultipleEventHandler.RemoveOnDestroy(Action<IMultipleEventHandler> action) => DestroyNotifier.Forget(m_OnDestroy, action);

    /// <summary>Runs the disabled hook, then tells every remembered callable that this asset went away.</summary>
    protected override void OnDisable()
    {
        base.OnDisable();
        OnDisabled();
        DestroyNotifier.Notify(m_OnDestroy, this);
    }

    /// <summary>Called when the asset is disabled, before the going-away notification.</summary>
    protected virtual void OnDisabled() { }

    /// <summary>Appends the asset's events; none by default.</summary>
    public virtual void AddEvents(EventList list) { }

    /// <summary>Appends the asset's callable operations; none by default.</summary>
    public virtual void AddActions(ActionList list) { }
}
