/*
 * Hangs a hook from a kinematic crane and checks that it swings when the crane moves or a force
 * pushes it, yet stays within its angle limit. Rig builds the pair, Shake jerks the crane while
 * stepping the host, and CurrentAngle measures the swing from the hook's world rotation,
 * independently of the joint's own SwingAngle.
 */
using System.Numerics;
using Xunit;

namespace Orvo.Engine.Tests.Physics;

public class SwingJointTests
{
    private const float Frame = 0.02f;

    // A kinematic crane with a hook hanging from it (connected, or just its child); the hook's pivot is the crane's position.
    private static (EngineHost Host, Rigidbody Crane, SwingJoint Joint) Rig(float limit, bool connected = true)
    {
        var host = PhysicsKit.Host();
        var crane = new SceneObject("crane").AddComponent<Rigidbody>();
        crane.IsKinematic = true;
        var hook = new SceneObject("hook");
        // Without keeping its world pose the hook takes the crane's position, which makes the
        // crane the pivot.
        hook.Transform.SetParent(crane.Transform, keepWorld: false);
        hook.AddComponent<Rigidbody>();
        var joint = hook.AddComponent<SwingJoint>();
        if (connected) joint.ConnectedBody = crane;
        joint.Length = 2f;
        joint.SwingLimit = new SwingLimit(limit);
        return (host, crane, joint);
    }

    /// <summary>Jerks the crane sideways and back for a while, returning the largest swing angle seen.</summary>
    private static float Shake(EngineHost host, Rigidbody crane, float seconds)
    {
        var largest = 0f;
        for (var t = 0f; t < seconds; t += Frame)
        {
            // The sign of the sine gives a square wave: the crane starts at 0, then jumps between
            // 1.5 and -1.5 about every 0.79 s.
            crane.Transform.Position = new Vector3(MathF.Sign(MathF.Sin(t * 4f)) * 1.5f, 0, 0);
            host.Step(Frame);
            largest = MathF.Max(largest, CurrentAngle(crane));
        }
        return largest;
    }

    private static float CurrentAngle(Rigidbody crane)
    {
        // Relies on the hook being the crane's first child.
        var hook = crane.Transform.GetChild(0);
        var down = Vector3.Transform(-Vector3.UnitY, hook.Rotation);
        // Rounding can push the dot product just past 1, where Acos returns NaN, hence the clamp.
        // The result has no sign, so it can't tell left from right.
        return MathF.Acos(Math.Clamp(Vector3.Dot(down, -Vector3.UnitY), -1f, 1f)) * MathUtil.Rad2Deg;
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_hanging_object_swings_when_its_crane_moves_but_never_beyond_the_limit(bool connected)
    {
        var (host, crane, joint) = Rig(limit: 20f, connected);
        using var _ = host;
        var largest = Shake(host, crane, 3f);
        // The lower bound proves that the hook really swings; a stiff joint would pass the upper
        // bound alone.
        Assert.InRange(largest, 10f, 20.01f);
        Assert.Equal(crane.Position, joint.Transform.Position);
    }

    [Fact]
    public void A_limit_tightened_at_run_time_holds_from_the_next_step_and_the_swing_settles()
    {
        var (host, crane, joint) = Rig(limit: 20f);
        using var _ = host;
        Shake(host, crane, 1f);
        // The swing may be well past 5 degrees at this moment, and a single step has to bring it
        // inside the new limit.
        joint.SwingLimit = new SwingLimit(5f, Bounciness: 0f, ContactDistance: 0f);
        host.Step(Frame);
        Assert.InRange(CurrentAngle(crane), 0f, 5.01f);
        Assert.InRange(Shake(host, crane, 2f), 2f, 5.01f);

        crane.Transform.Position = Vector3.Zero;
        host.RunFor(20f, Frame);
        Assert.InRange(joint.SwingAngle, 0f, 0.5f);
    }

    [Fact]
    public void A_steady_sideways_force_on_the_hanging_body_holds_it_at_the_limit_on_that_side()
    {
        var (host, crane, joint) = Rig(limit: 20f);
        using var _ = host;
        var body = joint.GetComponent<Rigidbody>()!;
        for (var i = 0; i < 150; i++)
        {
            // The force is added again before each of the 150 steps, so the push lasts for 3
            // seconds.
            body.AddForce(new Vector3(30, 0, 0));
            host.Step(Frame);
        }
        Assert.Equal(20f, CurrentAngle(crane), 1);
        // The side needs its own check as the angle is unsigned: at 20 degrees the hanging
        // direction has X = sin 20 = 0.34.
        Assert.True(Vector3.Transform(-Vector3.UnitY, joint.Transform.Rotation).X > 0.3f);
    }
}
