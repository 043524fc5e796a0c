using Orvo.Framework.GenericEventSystem;
using Orvo.Framework.ResourceCore;

namespace Orvo.Framework.AssetEvents;

/// <summary>A shared asset carrying one event of 0 arguments; it publishes that event and its own firing by index 0.</summary>
public class AssetEvent : BaseResource, IAssetEvent, IMultipleEvent, IMultipleEventHandler
{
    protected readonly CustomEvent m_Event = new();

    private List<Action<IMultipleEventHandler>>? m_OnDestroy;

    /// <summary>Starts without listeners every time the asset is enabled.</summary>
    public override void Initialize() => m_Event.RemoveAllListeners();

    public virtual void AddEvents(EventList list) => list.Add(m_Event);

    public virtual void AddActions(ActionList list) => list.Add(new CustomAction(FireEvent));

    public virtual void AddOnDestroy(Action<IMultipleEventHandler> action) => DestroyNotifier.Remember(ref m_OnDestroy, action);

    public virtual void RemoveOnDestroy(Action<IMultipleEventHandler> action) => DestroyNotifier.Forget(m_OnDestroy, action);

    public virtual event Action? Event
    {
        add => m_Event.AddListener(value!);
        remove => m_Event.RemoveListener(value!);
    }

    public virtual void FireEvent() => m_Event.Invoke();

    /// <summary>Tells every remembered callable that the asset was unloaded.</summary>
    protected override void OnDisable()
    {
        base.OnDisable();
        DestroyNotifier.Notify(m_OnDestroy, this);
    }
}
