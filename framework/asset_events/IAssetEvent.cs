namespace Orvo.Framework.AssetEvents;

/// <summary>A shared asset carrying one event of 0 arguments.</summary>
public interface IAssetEvent
{
    /// <summary>Listeners of the carried event.</summary>
    event Action? Event;

    /// <summary>Calls every listener, the most recently added first.</summary>
    void FireEvent();
}
