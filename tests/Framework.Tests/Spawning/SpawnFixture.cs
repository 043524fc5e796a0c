using System.Numerics;
using Orvo.Engine;
using Orvo.Framework.Collections;
using Orvo.Framework.Spawning;
using Orvo.Framework.Tests.Events;

namespace Orvo.Framework.Tests.Spawning;

/// <summary>A spawnable that can return itself to its pool.</summary>
public sealed class Coin : Behaviour, IPoolable<Coin>
{
    public ComponentPool<Coin>? Pool;

    public void SetPool(ComponentPool<Coin> pool) => Pool = pool;

    public void PoolSelf() => Pool!.PoolObject(this);
}

/// <summary>A staging spawner of coins whose single spawn step can be called directly.</summary>
public sealed class CoinSpawner : StagingSpawner<Coin>
{
    public Coin? SpawnNow(SpawnInfo info) => Spawn(info);

    public ComponentPool<Coin>[] Pools => m_SpawnablePools!;
}

/// <summary>Always chooses the same index.</summary>
public sealed class FixedIndex(int index) : IIndexSelector
{
    public int GetIndex(int listCount) => index;
}

/// <summary>A spawner at (100, 0, 0) over two coin templates ("gold", "silver", each turned a different way) and three spawn points at x = 0, 10, 20.</summary>
public sealed class SpawnFixture
{
    public static readonly Quaternion GoldTurn = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.5f);
    public static readonly Quaternion SilverTurn = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 1f);

    public SpawnFixture(LoggedHost logged, Action<CoinSpawner>? configure = null)
    {
        logged.Build(() =>
        {
            var templates = new[] { Template("gold", GoldTurn), Template("silver", SilverTurn) };
            Points = Enumerable.Range(0, 3).Select(i =>
            {
                var point = new SceneObject("point " + i).Transform;
                point.Position = new Vector3(10 * i, 0, 0);
                return point;
            }).ToArray();
            Spawner = new SceneObject("spawner").AddComponent<CoinSpawner>();
            Spawner.Transform.Position = new Vector3(100, 0, 0);
            (Spawner.m_Spawnables, Spawner.m_Positions, Spawner.m_PoolSize) = (templates, Points, 2);
            configure?.Invoke(Spawner);
            Spawner.OnSpawn.AddListener(c => Spawned.Add(c));
        });
    }

    public CoinSpawner Spawner { get; private set; } = null!;
    public Transform[] Points { get; private set; } = null!;
    public List<Coin> Spawned { get; } = new();

    private static Coin Template(string name, Quaternion rotation)
    {
        var obj = new SceneObject(name);
        obj.Transform.Rotation = rotation;
        obj.SetActive(false);
        return obj.AddComponent<Coin>();
    }
}
