using Orvo.Engine;
using Orvo.Framework.Collections;
using Orvo.Framework.Spawning;

namespace Orvo.Game.Tests.Wiring;

/// <summary>The smallest spawnable, so the abstract spawners' published lists can be read from a concrete type.</summary>
public sealed class Token : Behaviour, IPoolable<Token>
{
    public void SetPool(ComponentPool<Token> pool) { }

    public void PoolSelf() { }
}

/// <summary>A plain spawner whose four operations do nothing.</summary>
public sealed class TokenSpawner : Spawner<Token>
{
    public override void RestartSpawning() { }
    public override void StopSpawning() { }
    public override void PlaySpawning() { }
    public override void PauseSpawning() { }
}

/// <summary>The staging spawner as it is.</summary>
public sealed class TokenStagingSpawner : StagingSpawner<Token>;
