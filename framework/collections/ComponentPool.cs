using Orvo.Engine;
using Orvo.Framework.Collections.Plugins;

namespace Orvo.Framework.Collections;

/// <summary>A pool of components that parks idle items under a parent and runs a plugin on hand-out and return.</summary>
public class ComponentPool<T> : EngineObjectPool<T> where T : Component
{
    /// <summary>Parent of idle items; none leaves idle items where they are.</summary>
    public Transform? m_PoolParent;

    /// <summary>Hooks run on hand-out and return; none runs nothing.</summary>
    public IComponentPoolPlugin<T>? m_Plugin;

    public ComponentPool(int capacity, T? template, string? initialName, bool controlActivation, Transform? poolParent)
        : this(capacity, template, ActivationFor(controlActivation), initialName, poolParent) { }

    public ComponentPool(IEnumerable<T> initialItems, T? template, string? initialName, bool controlActivation, Transform? poolParent)
        : this(initialItems, template, ActivationFor(controlActivation), initialName, poolParent) { }

    public ComponentPool(int capacity, T? template, IComponentPoolPlugin<T>? plugin, string? initialName, Transform? poolParent)
        : base(capacity, template, initialName)
    {
        m_Plugin = plugin;
        m_PoolParent = poolParent;
    }

    public ComponentPool(IEnumerable<T> initialItems, T? template, IComponentPoolPlugin<T>? plugin, string? initialName, Transform? poolParent)
        : base(initialItems, template, initialName)
    {
        m_Plugin = plugin;
        m_PoolParent = poolParent;
    }

    /// <summary>Renames, runs the plugin, then detaches the item to the scene root if it still sits under the pool parent.</summary>
    protected override void DoOnGetObject(T item)
    {
        base.DoOnGetObject(item);
        m_Plugin?.InitializeItem(item);
        if (item.Transform.Parent == m_PoolParent) item.Transform.SetParent(null, m_WorldTransformStays);
    }

    /// <summary>Runs the plugin, then parks the item under the pool parent when there is one.</summary>
    protected override void DoOnPoolObject(T item)
    {
        m_Plugin?.FinalizeItem(item);
        if (m_PoolParent is not null) item.Transform.SetParent(m_PoolParent, m_WorldTransformStays);
    }

    private static IComponentPoolPlugin<T>? ActivationFor(bool controlActivation) => controlActivation ? ActivationPlugin<T>.Instance : null;
}
