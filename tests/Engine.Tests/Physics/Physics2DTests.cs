/*
 * Runs 2D bodies and colliders through a real engine host and checks where they end up and which
 * contacts they report. A test opens a host, builds its objects, attaches a recorder or counter
 * before the first step, then advances time in fixed steps and asserts on positions, velocities
 * and logged contacts. Recording has to start before stepping, because a contact is logged only at
 * the moment it begins.
 */
using System.Numerics;
using Xunit;

namespace Orvo.Engine.Tests.Physics;

public class Physics2DTests
{
    private const float Frame = 0.02f;

    private static T Shape<T>(string name, Vector2 position) where T : Collider2D, new()
    {
        var obj = new SceneObject(name);
        // The depth of 3 lies outside the 2D simulation, so a test can check that stepping a body
        // leaves Z alone.
        obj.Transform.Position = new Vector3(position, 3f);
        return obj.AddComponent<T>();
    }

    [Fact]
    public void A_falling_ball_lands_on_a_static_box_with_one_contact_for_each_side()
    {
        using var host = PhysicsKit.Host();
        var ground = Shape<BoxCollider2D>("ground", new Vector2(0, -0.5f));
        ground.Size = new Vector2(20, 1);
        var ball = Shape<CircleCollider2D>("ball", new Vector2(1, 2));
        var body = ball.SceneObject.AddComponent<Rigidbody2D>();
        var ballLog = ball.Record();
        var groundLog = ground.Record();

        host.RunFor(2f, Frame);

        // The ground's top is at -0.5 + 0.5 = 0, so a ball of radius 0.5 comes to rest with its
        // centre at 0.5.
        Assert.Equal(0.5f, body.Position.Y, 2);
        Assert.Equal(3f, body.Transform.Position.Z);
        Assert.True(body.Velocity.Length() < 0.05f);
        var contact = Assert.Single(ballLog.Contacts2D);
        Assert.Same(ground, contact.Collider);
        // The ground has no body, so the ball's side sees a null Rigidbody, while the ground's
        // side sees the ball's body.
        Assert.Null(contact.Rigidbody);
        Assert.True(Vector2.Distance(Vector2.UnitY, contact.Normal) < 1e-4f);
        // The contact keeps the speed at impact, not the resting speed: falling 1.5 units under a
        // gravity of 9.81 reaches about 5.4.
        Assert.True(contact.RelativeVelocity.Y < -5f);
        Assert.Equal(new Vector2(1, 0), contact.Point);
        Assert.Same(body, Assert.Single(groundLog.Contacts2D).Rigidbody);
    }

    [Fact]
    public void Forces_gravity_scale_and_mass_move_a_body()
    {
        using var host = PhysicsKit.Host();
        var body = new SceneObject("probe").AddComponent<Rigidbody2D>();
        body.GravityScale = 0f;
        body.Mass = 2f;
        body.AddForce(new Vector2(4, 0), ForceMode.Impulse);
        // An impulse changes velocity at once, before any step: 4 / 2 = 2.
        Assert.Equal(new Vector2(2, 0), body.Velocity);
        host.RunFor(1f, Frame);
        Assert.Equal(2f, body.Position.X, 3);
        Assert.Equal(0f, body.Position.Y);
        Assert.Throws<ArgumentOutOfRangeException>(() => body.Mass = 0f);
    }

    [Fact]
    public void Two_dynamic_boxes_meeting_head_on_report_one_contact_and_stop_closing()
    {
        using var host = PhysicsKit.Host();
        var left = Shape<BoxCollider2D>("left", new Vector2(-2, 0));
        var right = Shape<BoxCollider2D>("right", new Vector2(2, 0));
        var a = left.SceneObject.AddComponent<Rigidbody2D>();
        var b = right.SceneObject.AddComponent<Rigidbody2D>();
        a.GravityScale = b.GravityScale = 0f;
        a.Velocity = new Vector2(2, 0);
        b.Velocity = new Vector2(-2, 0);
        var log = left.Record();
        // The facing sides start 3 apart and close at 4 per second, so they meet after 0.75 s and
        // the rest of the run would expose a repeated contact.
        host.RunFor(2f, Frame);
        Assert.Same(right, Assert.Single(log.Contacts2D).Collider);
        Assert.True(b.Position.X - a.Position.X >= 0.99f);
        Assert.True(MathF.Abs(a.Velocity.X - b.Velocity.X) < 1e-3f);
    }

    [Fact]
    public void Contacts_coming_and_going_allocate_nothing_once_warm()
    {
        using var host = PhysicsKit.Host();
        Shape<BoxCollider2D>("ground", new Vector2(0, -0.5f)).Size = new Vector2(20, 1);
        var piece = Shape<BoxCollider2D>("piece", new Vector2(0, 2));
        var body = piece.SceneObject.AddComponent<Rigidbody2D>();
        body.IsKinematic = true;
        var contacts = piece.SceneObject.AddComponent<ContactCounter2D>();
        // Height 0.5 makes the piece touch the ground and height 2 lifts it clear; five steps let
        // each move take effect before the next.
        void MoveTo(float y)
        {
            body.MovePosition(new Vector2(0, y));
            for (var i = 0; i < 5; i++) host.Step(Frame);
        }
        void Cycle() { MoveTo(0.5f); MoveTo(2); }
        // The warm-up cycles let buffers grow and code compile before the measured part, where a
        // single allocated byte fails the test.
        for (var i = 0; i < 5; i++) Cycle();

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 20; i++) Cycle();

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // The 5 warm-up and 20 measured cycles each start one contact, which proves that the
        // allocation-free loop really did touch the ground.
        Assert.Equal(25, contacts.Count);
    }

    /// <summary>
    /// Counts instead of storing, since a growing list would allocate inside the measured loop.
    /// </summary>
    private sealed class ContactCounter2D : Behaviour
    {
        public int Count;
        protected internal override void OnContactEnter2D(Collision2D collision) => Count++;
    }
}
