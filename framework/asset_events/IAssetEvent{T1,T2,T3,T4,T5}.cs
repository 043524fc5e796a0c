namespace Orvo.Framework.AssetEvents;

/// <summary>A shared asset carrying one event of 5 arguments.</summary>
public interface IAssetEvent<T1, T2, T3, T4, T5>
{
    /// <summary>Listeners of the carried event.</summary>
    event Action<T1, T2, T3, T4, T5>? Event;

    /// <summary>Calls every listener, the most recently added first.</summary>
    void FireEvent(T1 arg1, T2 arg2, T3 arg3, T4 arg4, T5 arg5);
}
