namespace Orvo.Framework.Collections;

/// <summary>Hooks a component pool calls on every hand-out and return.</summary>
public interface IComponentPoolPlugin<T>
{
    /// <summary>Called when the item is handed out.</summary>
    void InitializeItem(T item);

    /// <summary>Called when the item is returned.</summary>
    void FinalizeItem(T item);
}
