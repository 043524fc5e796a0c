using System.Numerics;
using Orvo.Engine;
using Orvo.Framework.Collections;
using Orvo.Framework.Collections.Plugins;
using Orvo.Framework.GenericEventSystem;

namespace Orvo.Framework.Spawning;

/// <summary>Keeps one pool per template and places each spawned object at a chosen spawn point.</summary>
public abstract partial class Spawner<T> : Behaviour, IMultipleEventHandler, IMultipleEvent where T : Component, IPoolable<T>
{
    public T[] m_Spawnables = [];
    public Transform[] m_Positions = [];

    /// <summary>Initial capacity of each pool and the number of objects made into it at creation.</summary>
    public int m_PoolSize = 1;

    /// <summary>
    /// Where a spawned object lives until it returns: none leaves it at the scene root, where its pool puts it. A
    /// spawner on a canvas names a parent on the canvas, since an interface element at the root is on no canvas.
    /// </summary>
    public Transform? m_SpawnParent;

    protected ComponentPool<T>[]? m_SpawnablePools;
    protected IReadOnlyList<Vector3>? m_PositionList;
    private Action<IMultipleEventHandler>? m_OnDestroy;

    /// <summary>Raised with every spawned object.</summary>
    public CustomEvent<T> OnSpawn = new();

    /// <summary>Remembers a callable to call with this component when it is destroyed.</summary>
    public virtual void AddOnDestroy(Action<IMultipleEventHandler> action) => m_OnDestroy += action;

    /// <summary>Forgets the most recently remembered occurrence of the callable.</summary>
    public virtual void RemoveOnDestroy(Action<IMultipleEventHandler> action) => m_OnDestroy -= action;

    protected override void OnCreate()
    {
        m_PositionList = new PositionList(this);
        if (m_Spawnables.Length == 0) return;
        m_SpawnablePools = new ComponentPool<T>[m_Spawnables.Length];
        for (var i = 0; i < m_Spawnables.Length; i++)
        {
            var template = m_Spawnables[i];
            var pool = new ComponentPool<T>(m_PoolSize, template, PoolDeactivationPlugin<T>.Instance, template.Name, Transform);
            pool.FillPool(m_PoolSize);
            m_SpawnablePools[i] = pool;
        }
    }

    protected override void OnDestroy() => m_OnDestroy?.Invoke(this);

    /// <summary>Starts spawning over from the beginning.</summary>
    public abstract void RestartSpawning();

    /// <summary>Stops spawning and forgets the running schedule.</summary>
    public abstract void StopSpawning();

    /// <summary>Resumes spawning, or starts it when nothing runs.</summary>
    public abstract void PlaySpawning();

    /// <summary>Pauses spawning where it is.</summary>
    public abstract void PauseSpawning();

    /// <summary>Publishes restart, stop, play and pause.</summary>
    public virtual void AddActions(ActionList list)
    {
        list.Add(new CustomAction(RestartSpawning));
        list.Add(new CustomAction(StopSpawning));
        list.Add(new CustomAction(PlaySpawning));
        list.Add(new CustomAction(PauseSpawning));
    }

    /// <summary>Publishes the spawn event.</summary>
    public virtual void AddEvents(EventList list) => list.Add(OnSpawn);

    /// <summary>Takes an object from the chosen pool, places it at the chosen point and activates it; nothing without templates.</summary>
    protected virtual T? Spawn(SpawnInfo info)
    {
        if (m_SpawnablePools is not { Length: > 0 } pools) return null;
        var pool = pools[ChoosePool(info, pools.Length)];
        var spawned = pool.GetObject();
        if (m_SpawnParent.IsPresent()) spawned.Transform.SetParent(m_SpawnParent, pool.m_WorldTransformStays);
        spawned.Transform.Position = ChoosePosition(info);
        spawned.Transform.Rotation = pool.m_Template!.Transform.Rotation;
        spawned.SetPool(pool);
        spawned.SceneObject.SetActive(true);
        OnSpawn.Invoke(spawned);
        return spawned;
    }

    private int ChoosePool(SpawnInfo info, int poolCount)
    {
        if (info.m_UseSpawnableSelector && !info.m_SpawnableSelector.IsAbsentObject())
        {
            var selected = info.m_SpawnableSelector!.GetIndex(m_Spawnables.Length);
            if (selected >= 0 && selected < poolCount) return selected;
        }
        return info.m_Spawnable >= 0 && info.m_Spawnable < poolCount ? info.m_Spawnable : 0;
    }

    private Vector3 ChoosePosition(SpawnInfo info)
    {
        if (info.m_UsePositionSelector && !info.m_PositionSelector.IsAbsentObject()) return info.m_PositionSelector!.GetPosition(m_PositionList!);
        return info.m_Position >= 0 && info.m_Position < m_Positions.Length ? m_Positions[info.m_Position].Position : Transform.Position;
    }
}
