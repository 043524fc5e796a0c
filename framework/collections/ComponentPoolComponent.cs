using Orvo.Engine;

namespace Orvo.Framework.Collections;

/// <summary>A component owning a pool of copies of a template, parked deactivated under its own object.</summary>
public abstract class ComponentPoolComponent<T> : Behaviour where T : Component
{
    [Stored] public T? m_Template;
    [Stored] public int m_Capacity = 20;
    [Stored] public int m_InitialFill = 5;
    public ComponentPool<T>? m_Pool;

    /// <summary>Whether items are activated when handed out and deactivated when returned.</summary>
    protected virtual bool ControlActivation => true;

    /// <summary>Where idle items wait: this component's own transform.</summary>
    protected virtual Transform PoolParent => Transform;

    /// <summary>Makes the pool and fills it with the initial number of items.</summary>
    protected override void OnCreate()
    {
        m_Pool = new ComponentPool<T>(m_Capacity, m_Template, m_Template.IsAbsent() ? null : m_Template!.SceneObject.Name, ControlActivation, PoolParent)
        {
            m_WorldTransformStays = true,
        };
        m_Pool.FillPool(m_InitialFill);
    }

    public virtual T GetObject() => m_Pool!.GetObject();

    public virtual void PoolObject(T component) => m_Pool!.PoolObject(component);

    public virtual void FillPool(IEnumerable<T> components) => m_Pool!.FillPool(components);
}
