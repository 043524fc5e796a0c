using Orvo.Engine;

namespace Orvo.Framework.Collections.Plugins;

/// <summary>A pool plugin that activates the item's scene object on hand-out and deactivates it on return.</summary>
public sealed class ActivationPlugin<T> : IComponentPoolPlugin<T> where T : Component
{
    private static ActivationPlugin<T>? s_Instance;

    /// <summary>The shared instance, made on first use.</summary>
    public static ActivationPlugin<T> Instance => s_Instance ??= new ActivationPlugin<T>();

    public void InitializeItem(T item) => item.SceneObject.SetActive(true);

    public void FinalizeItem(T item) => item.SceneObject.SetActive(false);
}
