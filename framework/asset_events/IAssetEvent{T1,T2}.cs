namespace Orvo.Framework.AssetEvents;

/// <summary>A shared asset carrying one event of 2 arguments.</summary>
public interface IAssetEvent<T1, T2>
{
    /// <summary>Listeners of the carried event.</summary>
    event Action<T1, T2>? Event;

    /// <summary>Calls every listener, the most recently added first.</summary>
    void FireEvent(T1 arg1, T2 arg2);
}
