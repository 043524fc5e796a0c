using Orvo.Framework.GenericEventSystem;
using Orvo.Framework.ResourceCore;

namespace Orvo.Framework.AssetEvents;

/// <summary>A shared asset carrying one event of 2 arguments; it publishes that event and its own firing by index 0.</summary>
public class AssetEvent<T1, T2> : BaseResource, IAssetEvent<T1, T2>, IMultipleEvent, IMultipleEventHandler
{
    protected readonly CustomEvent<T1, T2> m_Event = new();

    private List<Action<IMultipleEventHandler>>? m_OnDestroy;

    /// <summary>Starts without listeners every time the asset is enabled.</summary>
    public override void Initialize() => m_Event.RemoveAllListeners();

    public virtual void AddEvents(EventList list) => list.Add(m_Event);

    public virtual void AddActions(ActionList list) => list.Add(new CustomAction<T1, T2>(FireEvent));

    public virtual void AddOnDestroy(Action<IMultipleEventHandler> action) => DestroyNotifier.Remember(ref m_OnDestroy, action);

    public virtual void RemoveOnDestroy(Action<IMultipleEventHandler> action) => DestroyNotifier.Forget(m_OnDestroy, action);

    public virtual event Action<T1, T2>? Event
    {
        add => m_Event.AddListener(value!);
        remove => m_Event.RemoveListener(value!);
    }

    public virtual void FireEvent(T1 arg1, T2 arg2) => m_Event.Invoke(arg1, arg2);

    /// <summary>Tells every remembered callable that the asset was unloaded.</summary>
    protected override void OnDisable()
    {
        base.OnDisable();
        DestroyNotifier.Notify(m_OnDestroy, this);
    }
}
