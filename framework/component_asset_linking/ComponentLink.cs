using Orvo.Engine;

namespace Orvo.Framework.ComponentAssetLinking;

/// <summary>A scene component that registers one object of its scene with a shared asset for as long as it lives.</summary>
public abstract class ComponentLink<T> : Behaviour, IObjectLink<T> where T : EngineObject
{
    /// <summary>The scene object or component to register.</summary>
    public abstract T? LinkedObject { get; }

    /// <summary>The asset to register it with.</summary>
    protected abstract AssetLink<T>? LinkedAsset { get; }

    /// <summary>Registers the linked object with the asset.</summary>
    protected override void OnCreate()
    {
        var asset = LinkedAsset;
        if (asset.IsPresent()) asset!.Link(LinkedObject);
    }

    /// <summary>Withdraws the linked object from the asset.</summary>
    protected override void OnDestroy()
    {
        var asset = LinkedAsset;
        if (asset.IsPresent()) asset!.Unlink(LinkedObject);
    }
}
