/*
 * Lets touching pairs lie still for several steps, changes one thing, and checks that the enter
 * and exit events still come out right. The first theory makes one piece leave a trigger zone and
 * return while a second piece stays inside. The second lets a new box arrive at a piece that
 * already rests against a neighbour. Both take the change as a delegate from a data table, so a
 * new kind of change needs only a new row.
 */
using System.Numerics;
using Xunit;

namespace Orvo.Engine.Tests.Physics;

/// <summary>Pairs that stay as they were are not tested again each step; these check a change still ends or starts a touch.</summary>
public class RestingContactTests
{
    private const float Frame = 0.02f;

    /// <summary>
    /// Piece a starts with a gap of 1.005 - 1 = 0.005 to the zone, so each row has to open it past
    /// the contact offset. Made small, its face moves to 1.205; the shifted zone ends at 0.6; an
    /// offset of 0.001 is less than the gap. Piece b spans -0.75 to -0.25 and stays inside even the
    /// shifted zone, which spans -1.4 to 0.6.
    /// </summary>
    public static TheoryData<string, Action<EngineHost, BoxCollider, BoxCollider>, Action<EngineHost, BoxCollider, BoxCollider>> Changes => new()
    {
        // what takes piece "a" out of the zone, and what brings it back; "b" stays inside throughout
        { "parent moved", (_, a, _) => a.Transform.Parent!.Position = new Vector3(0, 5, 0), (_, a, _) => a.Transform.Parent!.Position = Vector3.Zero },
        { "made small", (_, a, _) => a.Size = new Vector3(0.1f), (_, a, _) => a.Size = new Vector3(0.5f) },
        { "zone shrunk from a's side", (_, _, zone) => zone.Center = new Vector3(-0.4f, 0, 0), (_, _, zone) => zone.Center = Vector3.Zero },
        { "contact offset narrowed", (host, _, _) => host.Physics.ContactOffset = 0.001f, (host, _, _) => host.Physics.ContactOffset = 0.01f },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_resting_pair_that_changes_leaves_and_comes_back_while_its_neighbour_stays(string because,
        Action<EngineHost, BoxCollider, BoxCollider> leave, Action<EngineHost, BoxCollider, BoxCollider> back)
    {
        using var host = PhysicsKit.Host();
        var zone = PhysicsKit.Box("zone", Vector3.Zero, new Vector3(2, 2, 2), trigger: true);
        // "a" lies just past the zone's face, within the contact offset; "b" well inside.
        var a = PhysicsKit.Box("a", new Vector3(1.255f, 0, 0), new Vector3(0.5f));
        // The holder lets one row move the piece through its parent, without touching the piece's
        // own transform.
        a.Transform.SetParent(new SceneObject("holder").Transform);
        a.Body(kinematic: true);
        var b = PhysicsKit.Box("b", new Vector3(-0.5f, 0, 0), new Vector3(0.5f));
        b.Body(kinematic: true);
        var logA = a.Record();
        var logB = b.Record();
        // Ten steps let both pairs settle, so that the change below meets a resting pair and not a
        // new one.
        host.RunFor(10 * Frame, Frame);

        leave(host, a, zone);
        host.RunFor(10 * Frame, Frame);
        back(host, a, zone);
        host.RunFor(10 * Frame, Frame);

        Assert.True(logA.Triggers.SequenceEqual(["enter zone", "exit zone", "enter zone"]), $"{because}: {string.Join(", ", logA.Triggers)}");
        // A second "enter zone" here would mean that the change to a also restarted the untouched
        // pair.
        Assert.Equal(["enter zone"], logB.Triggers);
    }

    /// <summary>
    /// The visitor is made by a function because the table is built outside the test body, before
    /// its host exists. At height 0.9 a unit box overlaps the piece by 0.1; at x = 9 it is well
    /// clear.
    /// </summary>
    public static TheoryData<string, Func<BoxCollider>, Action<BoxCollider>> Arrivals => new()
    {
        // something that comes to rest on a piece that has lain still for many steps
        { "a body moved onto it", () => PhysicsKit.Box("visitor", new Vector3(9, 0, 0), Vector3.One).Body(kinematic: true).GetComponent<BoxCollider>()!,
            visitor => visitor.Transform.Position = new Vector3(0, 0.9f, 0) },
        { "a static box moved onto it", () => PhysicsKit.Box("visitor", new Vector3(9, 0, 0), Vector3.One), visitor => visitor.Transform.Position = new Vector3(0, 0.9f, 0) },
        { "a static box switched on over it", () => PhysicsKit.Box("visitor", new Vector3(0, 0.9f, 0), Vector3.One), visitor => visitor.Enabled = true },
    };

    [Theory]
    [MemberData(nameof(Arrivals))]
    public void A_piece_resting_for_long_feels_what_comes_to_it(string because, Func<BoxCollider> make, Action<BoxCollider> arrive)
    {
        using var host = PhysicsKit.Host();
        var piece = PhysicsKit.Box("piece", Vector3.Zero, Vector3.One);
        piece.Body(kinematic: true);
        var neighbour = PhysicsKit.Box("neighbour", new Vector3(0.9f, 0, 0), Vector3.One);
        neighbour.Body(kinematic: true);
        var visitor = make();
        // The row's label decides this: without "switched" in its text the visitor would start
        // enabled and touch the piece from the first step.
        if (because.Contains("switched")) visitor.Enabled = false;
        var log = piece.Record();
        host.RunFor(10 * Frame, Frame);
        // Ten steps against the neighbour must log one contact, not one for each step.
        Assert.Single(log.Contacts);

        arrive(visitor);
        host.RunFor(3 * Frame, Frame);

        Assert.True(log.Contacts.Select(c => c.SceneObject.Name).SequenceEqual(["neighbour", "visitor"]), because);
    }
}
