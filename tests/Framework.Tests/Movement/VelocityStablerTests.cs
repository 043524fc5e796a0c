/*
 * Checks that a speed stabiliser pushes a body back towards its band of speeds within one physics
 * step and keeps its heading.
 */
using System.Numerics;
using Orvo.Engine;
using Orvo.Framework.Physics2D;
using Orvo.Framework.Tests.Events;
using Xunit;

namespace Orvo.Framework.Tests.Movement;

public class VelocityStablerTests
{
    // One physics step of 0.02 s: a force of k × mass changes the speed by k × 0.02.
    [Theory]
    [InlineData(0.5f, 0.6f)]
    [InlineData(0.9f, 0.9f)]
    [InlineData(2.1f, 2.1f)]
    [InlineData(3f, 2.8f)]
    [InlineData(0f, 0f)]
    public void SpeedOutsideTheBandIsPushedBackTowardsIt(float speed, float expectedSpeed)
    {
        using var env = new LoggedHost();
        Rigidbody2D body = null!;
        env.Build(() =>
        {
            var sceneObject = new SceneObject("Ball");
            body = sceneObject.AddComponent<Rigidbody2D>();
            // Gravity would also change the speed and spoil the comparison.
            body.GravityScale = 0f;
            body.Mass = 2f;
            body.Velocity = Vector2.Normalize(new Vector2(3f, 4f)) * speed;
            sceneObject.AddComponent<VelocityStabler>();
        });

        env.Host.Step(0.02f);

        // Below the band 0.1 is gained, so k = 5; above it 0.2 is lost, so k = 10.
        Assert.Equal(expectedSpeed, body.Velocity.Length(), 4);
        // At rest there is no heading to compare: 0 / 0 is not a number.
        if (speed > 0f) Assert.Equal(0.75f, body.Velocity.X / body.Velocity.Y, 4);
    }
}
