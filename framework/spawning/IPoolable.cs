using Orvo.Framework.Collections;

namespace Orvo.Framework.Spawning;

/// <summary>A spawned object that is told its pool and returns itself to it when it is done.</summary>
public interface IPoolable<T> where T : Orvo.Engine.Component
{
    void SetPool(ComponentPool<T> pool);

    void PoolSelf();
}
