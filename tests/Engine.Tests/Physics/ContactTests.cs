/*
 * Checks how bodies and colliders meet: resting, stopping, sliding, passing through triggers, and
 * which hooks are called. Each test builds its boxes with PhysicsKit, attaches recorders before
 * the steps it wants observed, runs the host for a time, and then reads positions and the recorded
 * contacts or triggers. A contact is reported once when it begins, to both sides, however long it
 * lasts. Boards are placed so that their top is at y = 0, which makes a resting height equal to
 * half the body's height.
 */
using System.Numerics;
using Xunit;

namespace Orvo.Engine.Tests.Physics;

public class ContactTests
{
    private const float Frame = 0.02f;

    [Fact]
    public void A_falling_body_lands_on_the_board_stops_and_reports_one_contact_to_both_sides()
    {
        using var host = PhysicsKit.Host();
        var board = PhysicsKit.Box("board", new Vector3(0, -0.5f, 0), new Vector3(10, 1, 10));
        board.SceneObject.Tag = "Ground";
        var piece = PhysicsKit.Box("piece", new Vector3(0.3f, 3, 0), new Vector3(1, 0.2f, 1));
        var body = piece.Body();
        var pieceLog = piece.Record();
        var boardLog = board.Record();

        host.RunFor(3f, Frame);

        // Half of the piece's height of 0.2, above a board whose top is at 0.
        Assert.Equal(0.1f, body.Position.Y, 2);
        Assert.True(body.Velocity.Length() < 0.05f);
        var contact = Assert.Single(pieceLog.Contacts);
        Assert.Same(board, contact.Collider);
        Assert.Equal("Ground", contact.SceneObject.Tag);
        // The normal points from the other collider towards the one being told: up for the piece,
        // down for the board. Each side's Rigidbody is the other's, so the piece gets null because
        // the board has none.
        Assert.True(Vector3.Distance(Vector3.UnitY, contact.Normal) < 1e-4f);
        Assert.Equal(0f, contact.Point.Y, 2);
        Assert.Null(contact.Rigidbody);
        var mirrored = Assert.Single(boardLog.Contacts);
        Assert.Same(piece, mirrored.Collider);
        Assert.Same(body, mirrored.Rigidbody);
        Assert.True(Vector3.Distance(-Vector3.UnitY, mirrored.Normal) < 1e-4f);
    }

    [Fact]
    public void A_fast_body_stops_on_a_thin_board_instead_of_passing_through()
    {
        using var host = PhysicsKit.Host();
        var board = PhysicsKit.Box("board", new Vector3(0, -0.025f, 0), new Vector3(10, 0.05f, 10));
        var body = PhysicsKit.Box("piece", new Vector3(0, 5, 0), new Vector3(1, 0.1f, 1)).Body();
        // At this speed the body moves about 0.8 units in a step of 0.02, sixteen times the
        // board's thickness. A check of end positions alone could miss the board.
        body.Velocity = new Vector3(0, -40, 0);
        var log = body.Record();
        host.RunFor(1f, Frame);
        Assert.Equal(0.05f, body.Position.Y, 2);
        Assert.Same(board, Assert.Single(log.Contacts).Collider);
    }

    [Fact]
    public void A_sliding_body_is_slowed_by_friction_and_a_continuous_force_pushes_it()
    {
        using var host = PhysicsKit.Host();
        PhysicsKit.Box("floor", new Vector3(0, -0.5f, 0), new Vector3(100, 1, 100));
        var body = PhysicsKit.Box("crate", new Vector3(0, 0.5f, 0), Vector3.One).Body();
        body.Velocity = new Vector3(3, 0, 0);
        host.RunFor(2f, Frame);
        Assert.True(body.Velocity.Length() < 0.01f);
        var stoppedAt = body.Position.X;
        // Without friction, 2 seconds at speed 3 would carry the crate 6 units.
        Assert.InRange(stoppedAt, 0.3f, 1.5f);

        // The push is along Z, across the earlier slide, so the distance on that axis comes from
        // the force alone.
        var pusher = body.SceneObject.AddComponent<ConstantPush>();
        pusher.Force = new Vector3(0, 0, 20);
        host.RunFor(1f, Frame);
        Assert.True(body.Position.Z > 1f);
        Assert.Equal(0.5f, body.Position.Y, 2);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_kinematic_body_moved_onto_a_static_collider_reports_its_contact_once(bool byMovePosition)
    {
        using var host = PhysicsKit.Host();
        var board = PhysicsKit.Box("board", new Vector3(0, -0.5f, 0), new Vector3(10, 1, 10));
        var piece = PhysicsKit.Box("piece", new Vector3(0, 2, 0), new Vector3(1, 0.1f, 1));
        var body = piece.Body(kinematic: true);
        var log = piece.Record();
        host.RunFor(0.5f, Frame);
        Assert.Empty(log.Contacts);
        // A kinematic body ignores gravity, so the height is compared exactly, without tolerance.
        Assert.Equal(2f, body.Position.Y);

        // Both ways of moving must lead to the same contact: a move requested through the body,
        // and a position written straight to the transform.
        if (byMovePosition) body.MovePosition(Vector3.Zero);
        else piece.Transform.Position = Vector3.Zero;
        host.RunFor(0.5f, Frame);

        Assert.Same(board, Assert.Single(log.Contacts).Collider);
        // The piece reaches 0.05 below the board's top here, yet it stays where it was put: a
        // kinematic body is not pushed out.
        Assert.Equal(Vector3.Zero, body.Position);
    }

    [Fact]
    public void Triggers_report_enter_and_exit_once_to_both_sides_and_block_nothing()
    {
        using var host = PhysicsKit.Host();
        var wind = PhysicsKit.Box("wind", new Vector3(0, 0, 0), new Vector3(2, 2, 2), trigger: true);
        wind.SceneObject.Tag = "windArea";
        var piece = PhysicsKit.Box("piece", new Vector3(-3, 0, 0), new Vector3(0.5f, 0.5f, 0.5f));
        var body = piece.Body();
        // With gravity the piece would fall below the volume instead of crossing it.
        body.UseGravity = false;
        body.Velocity = new Vector3(3, 0, 0);
        var pieceLog = piece.Record();
        var windLog = wind.Record();

        // The volume spans -1 to 1 and the piece reaches 0.25 from its centre. At speed 3 it
        // enters after about 0.58 seconds and leaves after about 1.42, so both events fit within
        // the run.
        host.RunFor(2.5f, Frame);

        Assert.Equal(["enter wind", "exit wind"], pieceLog.Triggers);
        Assert.Equal(["enter piece", "exit piece"], windLog.Triggers);
        Assert.Empty(pieceLog.Contacts);
        // The speed is unchanged after the crossing, so the trigger exerted no force along the
        // path.
        Assert.Equal(3f, body.Velocity.X, 4);
    }

    [Fact]
    public void Deactivating_the_trigger_volume_tells_the_body_it_left()
    {
        using var host = PhysicsKit.Host();
        var wind = PhysicsKit.Box("wind", Vector3.Zero, new Vector3(2, 2, 2), trigger: true);
        var piece = PhysicsKit.Box("piece", Vector3.Zero, new Vector3(0.5f, 0.5f, 0.5f));
        piece.Body(kinematic: true);
        var log = piece.Record();
        host.RunFor(0.1f, Frame);
        // Nothing moves apart here, so the exit has to come from the volume's deactivation. The
        // run before it is needed for the enter to be reported first.
        wind.SceneObject.SetActive(false);
        host.RunFor(0.1f, Frame);
        Assert.Equal(["enter wind", "exit wind"], log.Triggers);
    }

    [Fact]
    public void Colliders_without_bodies_never_touch_and_a_failing_hook_does_not_stop_the_others()
    {
        using var host = PhysicsKit.Host();
        // The two boxes overlap by half a unit from the start, so the lack of a contact comes from
        // the missing bodies.
        var a = PhysicsKit.Box("a", Vector3.Zero, Vector3.One);
        var b = PhysicsKit.Box("b", new Vector3(0.5f, 0, 0), Vector3.One);
        var staticLog = a.Record();
        host.RunFor(0.1f, Frame);
        Assert.Empty(staticLog.Contacts);

        // One body, even a kinematic one, is enough for the pair to count.
        b.Body(kinematic: true);
        // The failing behaviour is added between two recorders, so one of them stands on each side
        // of it. Both must still get their contact.
        a.SceneObject.AddComponent<Throwing>();
        var after = a.Record();
        host.RunFor(0.1f, Frame);
        Assert.Single(staticLog.Contacts);
        Assert.Single(after.Contacts);
    }

    /// <summary>
    /// The force is added again in each physics step, which is what makes the push continuous. The
    /// object must have a Rigidbody.
    /// </summary>
    private sealed class ConstantPush : Behaviour
    {
        public Vector3 Force;
        protected internal override void OnPhysicsStep() => GetComponent<Rigidbody>()!.AddForce(Force);
    }

    private sealed class Throwing : Behaviour
    {
        protected internal override void OnContactEnter(Collision collision) => throw new InvalidOperationException("hook failed");
    }
}
