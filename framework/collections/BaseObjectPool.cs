namespace Orvo.Framework.Collections;

/// <summary>Keeps idle objects for reuse: hands out the most recently returned one and makes a new one when none is idle.</summary>
public abstract class BaseObjectPool<T> where T : class
{
    protected readonly Stack<T> m_Pool;

    /// <summary>An empty pool whose idle stack starts with room for <paramref name="capacity"/> objects.</summary>
    protected BaseObjectPool(int capacity) => m_Pool = new Stack<T>(Math.Max(0, capacity));

    /// <summary>A pool holding the given objects as idle, the last of them on top; no hook runs for them.</summary>
    protected BaseObjectPool(IEnumerable<T> initialItems) => m_Pool = new Stack<T>(initialItems);

    /// <summary>Number of idle objects.</summary>
    public int IdleCount => m_Pool.Count;

    /// <summary>Pops the top idle object, or makes a new one when none is idle, then runs the hand-out hook on it.</summary>
    public T GetObject()
    {
        var item = m_Pool.Count > 0 ? m_Pool.Pop() : CreateObject();
        DoOnGetObject(item);
        return item;
    }

    /// <summary>Pushes the object onto the idle stack (unchecked: absent or already idle objects too), then runs the return hook.</summary>
    public void PoolObject(T item)
    {
        m_Pool.Push(item);
        DoOnPoolObject(item);
    }

    /// <summary>Makes <paramref name="count"/> new objects and returns each to the pool; nothing for a count of 0 or less.</summary>
    public void FillPool(int count)
    {
        for (var i = 0; i < count; i++) PoolObject(CreateObject());
    }

    /// <summary>Returns each of the objects to the pool, in order.</summary>
    public void FillPool(IEnumerable<T> items)
    {
        foreach (var item in items) PoolObject(item);
    }

    /// <summary>Makes a new object when none is idle.</summary>
    protected abstract T CreateObject();

    /// <summary>Called with every object handed out, also a newly made one.</summary>
    protected virtual void DoOnGetObject(T item) { }

    /// <summary>Called with every object returned to the pool.</summary>
    protected virtual void DoOnPoolObject(T item) { }
}
