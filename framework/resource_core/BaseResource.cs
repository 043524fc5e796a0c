using Orvo.Engine;

namespace Orvo.Framework.ResourceCore;

/// <summary>A shared asset that initialises itself when the engine enables it.</summary>
public abstract class BaseResource : Asset, IResource
{
    /// <summary>Runs <see cref="Initialize"/>; the engine calls it when the asset is loaded.</summary>
    protected override void OnEnable() => Initialize();

    /// <summary>Prepares the resource's value.</summary>
    public abstract void Initialize();
}
