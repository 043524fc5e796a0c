using Orvo.Framework.Spawning;

namespace Orvo.Game.Tests.Wiring;

/// <summary>A plain spawner whose four operations do nothing.</summary>
public sealed class TokenSpawner : Spawner<Token>
{
    public override void RestartSpawning() { }
    public override void StopSpawning() { }
    public override void PlaySpawning() { }
    public override void PauseSpawning() { }
}
