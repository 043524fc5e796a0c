using Orvo.Engine;

namespace Orvo.Framework.Collections.Plugins;

/// <summary>A pool plugin that activates the item's scene object on hand-out.</summary>
public sealed class GetActivationPlugin<T> : IComponentPoolPlugin<T> where T : Component
{
    private static GetActivationPlugin<T>? s_Instance;

    /// <summary>The shared instance, made on first use.</summary>
    public static GetActivationPlugin<T> Instance => s_Instance ??= new GetActivationPlugin<T>();

    public void InitializeItem(T item) => item.SceneObject.SetActive(true);

    public void FinalizeItem(T item) { }
}
