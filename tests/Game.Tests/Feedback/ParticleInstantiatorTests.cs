/*
 * Checks the life of a spawned effect: it takes over the spawner's position, the spawner is
 * destroyed at once, and the effect leaves the scene after two seconds.
 */
using System.Numerics;
using Orvo.Engine;
using Orvo.Framework.Particle;
using Orvo.Game.Tests.Fixtures;
using Xunit;

namespace Orvo.Game.Tests.Feedback;

public class ParticleInstantiatorTests
{
    [Fact]
    public void The_effect_appears_where_the_spawner_stood_for_two_seconds_then_leaves_the_level_and_the_spawner_goes()
    {
        using var level = new LevelFixture();
        var spawner = new SceneObject("Spawner");
        spawner.Transform.Position = new Vector3(2f, 1f, 3f);
        spawner.Transform.Rotation = MathUtil.Euler(0f, 45f, 0f);
        var instantiator = spawner.AddComponent<ParticleInstantiator>();
        instantiator.m_ParticleTemplate = level.Host.Assets.Load<Template>("Templates/Effect");

        instantiator.InstantiateParticle();
        Assert.True(spawner.IsDestroyed);
        var effect = level.Host.Scenes.ActiveScene.RootObjects.Single(o => o.Name == "Effect" && !o.IsDestroyed);
        // The spawner was turned by 45 degrees, yet the effect must stand unrotated: only the
        // position is taken over.
        Assert.Equal((new Vector3(2f, 1f, 3f), Quaternion.Identity), (effect.Transform.Position, effect.Transform.Rotation));
        // The checks sit on both sides of the two seconds: still active at 1.9, gone at 1.9 + 0.2
        // = 2.1.
        level.Run(1.9f);
        Assert.True(effect.ActiveInHierarchy);
        level.Run(0.2f);
        Assert.False(effect.ActiveInHierarchy);
        Assert.DoesNotContain(effect, level.Host.Scenes.ActiveScene.RootObjects);
    }
}
