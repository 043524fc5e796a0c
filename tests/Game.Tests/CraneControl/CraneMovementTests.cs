/*
 * Drives the crane with scripted stick values and measures how far it goes in a fixed number of
 * frames. The movement tests first fetch a piece, so the crane is under the player's control, and
 * then compare its travel with Step. The last test looks only at the joystick model, which follows
 * the stick without the game having been started.
 */
using System.Numerics;
using Orvo.Engine;
using Orvo.Game.Tests.Fixtures;
using Xunit;

namespace Orvo.Game.Tests.CraneControl;

public class CraneMovementTests
{
    /// <summary>
    /// Distance covered in one frame at 4 units a second.
    /// </summary>
    private const float Step = 4f * LevelFixture.Frame;

    /// <summary>
    /// Exactly 0.1 is still ignored while 0.11 already gives full speed, and each axis is judged by
    /// itself. The stick's strength does not matter beyond that: 0.5 and -1 move equally far.
    /// </summary>
    [Theory]
    [InlineData(0.1f, 0f, 0f, 0f)]
    [InlineData(-0.1f, -0.1f, 0f, 0f)]
    [InlineData(0.11f, 0f, 1f, 0f)]
    [InlineData(-0.11f, 0f, -1f, 0f)]
    [InlineData(0f, 0.11f, 0f, 1f)]
    [InlineData(0.5f, -1f, 1f, -1f)]
    public void The_stick_moves_the_crane_at_full_speed_beyond_a_tenth(float h, float v, float xSteps, float zSteps)
    {
        using var level = new LevelFixture();
        level.StartAndFetchFirstPiece();
        level.Stick(h, v);
        // Lets the new stick value take effect before the start is measured, so that ten full
        // steps are counted.
        level.Steps(1);
        var start = level.Crane.Transform.Position;
        level.Steps(10);
        var moved = level.Crane.Transform.Position - start;
        Assert.Equal(10 * Step * xSteps, moved.X, 4);
        Assert.Equal(10 * Step * zSteps, moved.Z, 4);
        Assert.Equal(0f, moved.Y);
    }

    [Theory]
    [InlineData(-1f, 0f)]
    [InlineData(1f, 0f)]
    [InlineData(0f, -1f)]
    [InlineData(0f, 1f)]
    public void Held_against_a_limit_the_crane_stays_within_one_step_beyond_it(float h, float v)
    {
        // The long release time keeps the piece from being dropped automatically while the stick
        // is held.
        using var level = new LevelFixture(new LevelOptions { TimeToRelease = 30f });
        level.StartAndFetchFirstPiece();
        var crane = level.Crane;
        Assert.Equal((-3f, 3f, -3f, 3f), (crane.m_MinXLimit, crane.m_MaxXLimit, crane.m_MinZLimit, crane.m_MaxZLimit));
        const float Reach = 3f;
        // Multiplying by the stick's sign turns each limit into +3, so one range check serves all
        // four directions.
        float Along() => h != 0f ? h * crane.Transform.Position.X : v * crane.Transform.Position.Z;
        level.Stick(h, v);
        var farthest = float.MinValue;
        for (var i = 0; i < 120; i++)
        {
            level.Steps(1);
            farthest = MathF.Max(farthest, Along());
        }
        // The crane may overshoot by the step that crosses the limit, but not by a second one.
        Assert.InRange(Along(), Reach, Reach + Step + 1e-4f);
        Assert.True(farthest <= Reach + Step + 1e-4f);
    }

    [Fact]
    public void The_joystick_model_tilts_with_the_stick_and_eases_back_upright()
    {
        using var level = new LevelFixture();
        var model = level.Find("Joystick Model").Transform;
        level.Stick(0.5f, 1f);
        level.Steps(2);
        var tilted = MathUtil.Euler(20f, 0f, -15f);
        // A quaternion and its negative describe the same rotation, hence the absolute value of
        // the dot product.
        Assert.True(MathF.Abs(Quaternion.Dot(tilted, model.Rotation)) > 0.9999f);

        level.Stick(0f, 0f);
        level.Run(0.3f);
        Assert.True(MathF.Abs(Quaternion.Dot(Quaternion.Identity, model.Rotation)) > 0.9999f);
    }
}
