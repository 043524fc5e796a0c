using Orvo.Framework.Spawning;

namespace Orvo.Game.Tests.Wiring;

/// <summary>The staging spawner as it is.</summary>
public sealed class TokenStagingSpawner : StagingSpawner<Token>;
