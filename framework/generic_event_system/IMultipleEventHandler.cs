namespace Orvo.Framework.GenericEventSystem;

/// <summary>Publishes an object's callable operations by index and tells listeners when it goes away.</summary>
public interface IMultipleEventHandler
{
    /// <summary>Appends each callable operation as an action, always in the same order.</summary>
    void AddActions(ActionList list);

    /// <summary>Remembers a callable to call with this object when it is destroyed (a component) or unloaded (an asset).</summary>
    void AddOnDestroy(Action<IMultipleEventHandler> action);

    /// <summary>Forgets the most recently remembered occurrence of the callable; does nothing when it is not remembered.</summary>
    void RemoveOnDestroy(Action<IMultipleEventHandler> action);
}
