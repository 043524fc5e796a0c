using Orvo.Engine;

namespace Orvo.Framework.Collections.Plugins;

/// <summary>A pool plugin that deactivates the item's scene object on return.</summary>
public sealed class PoolDeactivationPlugin<T> : IComponentPoolPlugin<T> where T : Component
{
    private static PoolDeactivationPlugin<T>? s_Instance;

    /// <summary>The shared instance, made on first use.</summary>
    public static PoolDeactivationPlugin<T> Instance => s_Instance ??= new PoolDeactivationPlugin<T>();

    public void InitializeItem(T item) { }

    public void FinalizeItem(T item) => item.SceneObject.SetActive(false);
}
