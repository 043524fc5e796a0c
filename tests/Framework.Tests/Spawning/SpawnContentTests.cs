/*
 * Checks that a spawner described wholly in JSON works like one built in code. The host is given a
 * coin template, a field template holding the spawner and its two points, and two selector assets
 * that the spawner refers to by path. The field is instantiated, the spawner is played for a
 * little over five seconds, and the coins collected through OnSpawn are checked.
 */
using Orvo.Engine;
using Orvo.Framework.Spawning;
using Orvo.Framework.Tests.Events;
using Xunit;

namespace Orvo.Framework.Tests.Spawning;

public class SpawnContentTests
{
    private const string Coin = """{ "objects": [ { "id": "coin", "name": "Coin", "components": [ { "type": "Orvo.Framework.Tests.Spawning.Coin" } ] } ] }""";

    /// <summary>
    /// The first stage always uses point 1, at x = 5, and the second lets the selector assets
    /// choose point and template. Loops of -1 repeat the two stages without end.
    /// </summary>
    private const string Field = """
    { "objects": [
      { "id": "root", "name": "Field" },
      { "id": "p0", "name": "Left", "parent": "root", "position": [-5, 0, 0] },
      { "id": "p1", "name": "Right", "parent": "root", "position": [5, 0, 0] },
      { "id": "spawner", "name": "Spawner", "parent": "root", "components": [ { "type": "Orvo.Framework.Tests.Spawning.CoinSpawner", "fields": {
          "m_Spawnables": [ { "template": "Templates/Coin" } ], "m_Positions": [ { "ref": "p0" }, { "ref": "p1" } ], "m_PoolSize": 3, "m_StageLoops": -1,
          "m_Stages": [
            { "m_SpawnInfo": { "m_Position": 1 }, "m_IdleTime": 0.5 },
            { "m_SpawnInfo": { "m_PositionSelector": { "asset": "SharedAssets/AnyPoint" }, "m_UsePositionSelector": true,
                "m_SpawnableSelector": { "asset": "SharedAssets/AnyCoin" }, "m_UseSpawnableSelector": true }, "m_IdleTime": 0.5 } ] } } ] }
    ] }
    """;

    [Fact]
    public void A_spawner_made_in_content_spawns_from_its_template_at_its_points_for_ever()
    {
        using var logged = new LoggedHost(
            ("Resources/Templates/Coin.json", Coin),
            ("Resources/Templates/Field.json", Field),
            ("Resources/SharedAssets/AnyPoint.json", """{ "type": "Orvo.Framework.Spawning.RandomPositionSelector", "fields": {} }"""),
            ("Resources/SharedAssets/AnyCoin.json", """{ "type": "Orvo.Framework.Spawning.RandomIndexSelector", "fields": {} }"""));
        var field = logged.Host.Assets.Load<Template>("Templates/Field")!.Instantiate();
        var spawner = field.GetComponentInChildren<CoinSpawner>()!;
        var spawned = new List<Coin>();
        // Listen before playing, or the first spawn could be missed.
        spawner.OnSpawn.AddListener(spawned.Add);

        spawner.PlaySpawning();
        logged.Host.RunFor(5.2f, 1f / 60f);

        // Spawns fall due at 0, 0.5 and so on up to 5.0 seconds, which makes 11; frame rounding
        // may push the last one past the end, leaving 10. Either count exceeds the pool size of 3
        // with no coin returned, so the pool must also supply more than it was filled with.
        Assert.InRange(spawned.Count, 10, 11);
        // Even indices come from the first stage, so they must all be at the fixed point.
        Assert.All(spawned.Where((_, i) => i % 2 == 0), c => Assert.Equal(5f, c.Transform.Position.X));
        Assert.All(spawned, c => Assert.Contains(c.Transform.Position.X, new[] { -5f, 5f }));
        Assert.All(spawned, c => Assert.Equal("Coin", c.SceneObject.Name));
        Assert.DoesNotContain(logged.Logs.Entries, e => e.Level >= LogLevel.Warning);
    }
}
