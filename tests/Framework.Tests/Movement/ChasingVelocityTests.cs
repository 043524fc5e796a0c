/*
 * Checks the speed a chaser gets from its distance to a chasee along a direction, and the position
 * a body predicts. The velocity tests build two bodies, hand them to the calculator and read its
 * velocity without stepping the host.
 */
using System.Numerics;
using Orvo.Engine;
using Orvo.Framework.ControlledMovement;
using Orvo.Framework.Tests.Events;
using Xunit;

namespace Orvo.Framework.Tests.Movement;

public class ChasingVelocityTests
{
    /// <summary>
    /// The depth of 3 and the upward speed of 1 let the tests see that prediction keeps the depth
    /// and that sideways motion stays out of the chase velocity.
    /// </summary>
    private static Rigidbody2DChaseInfo Body(float x, float velocityX)
    {
        var sceneObject = new SceneObject("Body");
        sceneObject.Transform.Position = new Vector3(x, 0f, 3f);
        var body = sceneObject.AddComponent<Rigidbody2D>();
        body.Velocity = new Vector2(velocityX, 1f);
        var info = sceneObject.AddComponent<Rigidbody2DChaseInfo>();
        info.m_Rigidbody = body;
        return info;
    }

    /// <summary>
    /// From distance 2 to 5 the speed goes from 1 to 3, as 1 + 2 × (d - 2) / 3, and it is not
    /// capped there: 8 gives 5. A chasee moving at 4 raises the 3 at distance 5 to 4. Negative
    /// distances mirror the sign.
    /// </summary>
    [Theory]
    [InlineData(1.5f, 0f, 1f)]
    [InlineData(5f, 0f, 3f)]
    [InlineData(5f, 4f, 4f)]
    [InlineData(0f, 0f, 1f)]
    [InlineData(-1.5f, 0f, -1f)]
    [InlineData(-5f, -4f, -4f)]
    [InlineData(8f, 0f, 5f)]
    public void SpeedFollowsTheDistanceAlongTheDirection(float chaseeX, float chaseeVelocityX, float expectedSpeed)
    {
        using var env = new LoggedHost();
        StraightRangeDistanceChasingVelocity chasing = null!;
        env.Build(() =>
        {
            chasing = new SceneObject("Chaser").AddComponent<StraightRangeDistanceChasingVelocity>();
            chasing.m_Chaser = Body(0f, 0f);
            chasing.m_Chasee = Body(chaseeX, chaseeVelocityX);
            // Length 2, yet the expected speeds are not doubled: the heading counts, not the
            // length.
            chasing.m_Direction = new Vector3(2f, 0f, 0f);
        });

        var velocity = chasing.GetVelocity(0.1f);

        Assert.Equal(expectedSpeed, velocity.X, 4);
        Assert.Equal(0f, velocity.Y);
    }

    // Keys (t, v) and (1, 1); the near distance is 2 and the far one 5, so the distance ratio is (d - 2) / 3.
    // Outside the keys the factor runs on from the last key; up to the near distance the speed is the minimum
    // (a curve starting at 0.5 makes that boundary visible).
    [Theory]
    [InlineData(0.5f, 0.2f, 2.75f, 1.5f)]
    [InlineData(0.5f, 0.2f, 6.5f, 4f)]
    [InlineData(0f, 0.5f, 2f, 1f)]
    [InlineData(0f, 0.5f, 2.3f, 2.1f)]
    public void OutsideTheCurveTheFactorRunsOnFromTheLastKeyAndUpToTheNearDistanceTheSpeedIsTheMinimum(float firstKeyTime, float firstKeyValue, float chaseeX, float expectedSpeed)
    {
        using var env = new LoggedHost();
        StraightRangeDistanceChasingVelocity chasing = null!;
        env.Build(() =>
        {
            var curved = new SceneObject("Chaser").AddComponent<CurvedChasing>();
            curved.Curve = new AnimationCurve(new Keyframe(firstKeyTime, firstKeyValue), new Keyframe(1f, 1f));
            chasing = curved;
            chasing.m_Chaser = Body(0f, 0f);
            chasing.m_Chasee = Body(chaseeX, 0f);
        });

        // At 2.75 the ratio 0.25 lies before the key at 0.5, so the factor is 1 + (0.25 - 1) =
        // 0.25 and the speed 1 + 2 × 0.25 = 1.5. At 2.3 the ratio 0.1 lies on the curve: factor
        // 0.55, speed 2.1.
        Assert.Equal(expectedSpeed, chasing.GetVelocity(0.1f).X, 4);
    }

    private sealed class CurvedChasing : StraightRangeDistanceChasingVelocity
    {
        public AnimationCurve Curve { set => m_SpeedPerDistanceEase = value; }
    }

    [Fact]
    public void BodyInfoPredictsFromItsVelocityAndKeepsItsDepth()
    {
        using var env = new LoggedHost();
        // 1 + 1 × 2 gives x, 0 + 1 × 2 gives y.
        Assert.Equal(new Vector3(3f, 2f, 3f), Body(1f, 1f).GetPosition(2f));
    }
}
