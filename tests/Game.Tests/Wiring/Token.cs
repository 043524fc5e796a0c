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
