namespace Orvo.Framework.AssetEvents;

/// <summary>A shared asset carrying one event of 1 argument.</summary>
public interface IAssetEvent<T1>
{
    /// <summary>Listeners of the carried event.</summary>
    event Action<T1>? Event;

    /// <summary>Calls every listener, the most recently added first.</summary>
    void FireEvent(T1 arg);
}
