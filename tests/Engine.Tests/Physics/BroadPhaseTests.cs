/*
 * Checks ray casts and contacts after colliders have moved, changed shape, lost their body or been
 * enabled again. Most tests let the world step first, so that it has stored what it knows, then
 * change something and compare the answer with the present state. Others cover a large field of
 * colliders, the order of equal hits, and memory use. Expected heights and distances follow from
 * box sizes, a box reaching half its size from its centre.
 */
using System.Numerics;
using Xunit;

namespace Orvo.Engine.Tests.Physics;

/// <summary>The world keeps boxes and bodies of colliders between steps; these check it never answers from a stale one.</summary>
public class BroadPhaseTests
{
    private const float Frame = 0.02f;
    /// <summary>
    /// Starts at y = 10 above the origin; a unit box there has its top at 0.5, so the hit distance
    /// is 9.5.
    /// </summary>
    private static readonly Ray Down = new(new Vector3(0, 10, 0), -Vector3.UnitY);

    /// <summary>
    /// A null distance means the ray must miss. Both the taller box (half of 3) and the raised
    /// centre (1 + 0.5) put the top at 1.5, giving 8.5. Raising the parent gives the same without
    /// setting anything on the box itself.
    /// </summary>
    public static TheoryData<string, Action<BoxCollider>, float?> Changes => new()
    {
        // what changes after the world has seen the box once, and the ray's distance to it afterwards
        { "nothing", _ => { }, 9.5f },
        { "moved up", box => box.Transform.Position = new Vector3(0, 2, 0), 7.5f },
        { "moved out of the ray", box => box.Transform.Position = new Vector3(50, 0, 0), null },
        { "made taller", box => box.Size = new Vector3(1, 3, 1), 8.5f },
        { "centre raised", box => box.Center = new Vector3(0, 1, 0), 8.5f },
        { "parent raised", box => box.Transform.Parent!.Position = new Vector3(0, 1, 0), 8.5f },
        { "disabled", box => box.Enabled = false, null },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_collider_without_a_body_is_found_as_it_is_now(string because, Action<BoxCollider> change, float? distance)
    {
        using var host = PhysicsKit.Host();
        var box = PhysicsKit.Box("box", Vector3.Zero, Vector3.One);
        // The holder stands at the origin, so the box stays in place but has a parent for the
        // "parent raised" case to move.
        box.Transform.SetParent(new SceneObject("holder").Transform);
        host.RunFor(2 * Frame, Frame);
        Assert.True(host.Physics.Raycast(Down, out _));

        // No step runs between this change and the ray cast, so the query itself has to notice the
        // change.
        change(box);

        Assert.True(host.Physics.Raycast(Down, out var hit) == distance.HasValue, because);
        if (distance is { } d) Assert.Equal(d, hit.Distance, 4);
    }

    [Fact]
    public void A_collider_left_by_its_body_stays_put_and_catches_a_falling_one()
    {
        using var host = PhysicsKit.Host();
        var shelf = PhysicsKit.Box("shelf", Vector3.Zero, new Vector3(4, 0.2f, 4));
        var shelfBody = shelf.Body();
        shelfBody.UseGravity = false;
        host.RunFor(2 * Frame, Frame);
        // The steps before this have seen the shelf as part of a body. From here on it must act as
        // a collider without one.
        shelfBody.Enabled = false;
        var falling = PhysicsKit.Box("falling", new Vector3(0, 2, 0), Vector3.One);
        var body = falling.Body();
        var log = falling.Record();

        host.RunFor(1.5f, Frame);

        // The shelf's top is at 0.1 and the box's half height is 0.5, so it rests at 0.6.
        Assert.Equal(0.6f, body.Position.Y, 2);
        var contact = Assert.Single(log.Contacts);
        Assert.Same(shelf, contact.Collider);
        // The disabled body is no longer reported as the shelf's owner.
        Assert.Null(contact.Rigidbody);
    }

    [Fact]
    public void Among_thousands_of_colliders_bodies_land_on_the_one_below_and_rays_reach_across_the_field()
    {
        using var host = PhysicsKit.Host();
        // A field of posts 3 apart, a ground plate far larger than a cell, and two bodies dropped on chosen posts.
        var posts = new BoxCollider[60, 40];
        for (var x = 0; x < 60; x++)
            for (var z = 0; z < 40; z++)
                posts[x, z] = PhysicsKit.Box($"post {x},{z}", new Vector3(x * 3, 0, z * 3), Vector3.One);
        PhysicsKit.Box("ground", new Vector3(90, -1, 60), new Vector3(200, 1, 200));
        // x = 30 and z = 45 lie directly over post [10, 15].
        var first = PhysicsKit.Box("first", new Vector3(30, 3, 45), new Vector3(0.5f, 0.5f, 0.5f)).Body();
        // Post [50, 33] stands at (150, 99) and ends at x = 150.5. The box begins at 150.35, so it
        // overlaps the post by a narrow strip, and that post must be its single contact.
        var second = PhysicsKit.Box("second", new Vector3(150.6f, 3, 99.2f), new Vector3(0.5f, 0.5f, 0.5f)).Body();
        var secondLog = second.Record();

        host.RunFor(2f, Frame);

        // Post top at 0.5 plus half the box's height, 0.25.
        Assert.Equal(0.75f, first.Position.Y, 2);
        Assert.Same(posts[50, 33], Assert.Single(secondLog.Contacts).Collider);
        // z = 117 is row 39, and the first post in the ray's path is the one at x = 0.
        Assert.True(host.Physics.Raycast(new Ray(new Vector3(-10, 0, 117), Vector3.UnitX), out var far));
        Assert.Same(posts[0, 39], far.Collider);
        var row = host.Physics.RaycastAll(new Ray(new Vector3(200, 0, 6), -Vector3.UnitX), 100f);
        // The ray runs from x = 200 to x = 100. Post 34 has its near face at 102.5 and is reached;
        // post 33, at 99.5, is not. That leaves posts 34 to 59, reversed because the nearest hit
        // comes first.
        Assert.Equal(Enumerable.Range(34, 26).Reverse().Select(x => posts[x, 2]), row.Select(h => (BoxCollider)h.Collider));
    }

    [Fact]
    public void Of_boxes_hit_at_the_same_distance_the_one_added_first_comes_first()
    {
        using var host = PhysicsKit.Host();
        var boxes = Enumerable.Range(0, 6).Select(i => PhysicsKit.Box("twin " + i, new Vector3(0, 0, 5), Vector3.One)).ToList();
        host.RunFor(Frame, Frame);
        // Enabling the box again counts as adding it anew, so it moves from first to last among
        // equals.
        boxes[0].Enabled = false;
        boxes[0].Enabled = true;

        Assert.True(host.Physics.Raycast(new Ray(Vector3.Zero, Vector3.UnitZ), out var hit));
        Assert.Same(boxes[1], hit.Collider);
        Assert.Equal(boxes.Skip(1).Append(boxes[0]), host.Physics.RaycastAll(new Ray(Vector3.Zero, Vector3.UnitZ)).Select(h => h.Collider));
    }

    [Fact]
    public void Contacts_and_triggers_coming_and_going_allocate_nothing_once_warm()
    {
        using var host = PhysicsKit.Host();
        PhysicsKit.Box("board", new Vector3(0, -0.5f, 0), new Vector3(10, 1, 10));
        PhysicsKit.Box("zone", new Vector3(0, 0.5f, 0), Vector3.One, trigger: true);
        var piece = PhysicsKit.Box("piece", new Vector3(0, 2, 0), new Vector3(1, 0.1f, 1));
        var body = piece.Body(kinematic: true);
        var hooks = piece.SceneObject.AddComponent<ContactCounter>();
        // At height 0 the piece cuts the board's top and the zone; at 2 it is clear of both. The
        // five steps give each move time to be noticed.
        void MoveTo(float y)
        {
            body.MovePosition(new Vector3(0, y, 0));
            for (var i = 0; i < 5; i++) host.Step(Frame);
        }
        void Cycle() { MoveTo(0); MoveTo(2); }
        // Warm-up must come before the first reading, so that one-time allocations such as growing
        // buffers are not counted.
        for (var i = 0; i < 5; i++) Cycle();

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 20; i++) Cycle();

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // 5 warm-up and 20 measured cycles make 25 contacts, and an enter and an exit in each make
        // 50 trigger calls. This shows that the hooks really ran during the measurement.
        Assert.Equal((25, 50), (hooks.Contacts, hooks.Triggers));
    }

    /// <summary>
    /// Plain counters, so that the hooks themselves add no allocations to the measured figure.
    /// </summary>
    private sealed class ContactCounter : Behaviour
    {
        public int Contacts, Triggers;
        protected internal override void OnContactEnter(Collision collision) => Contacts++;
        protected internal override void OnTriggerEnter(Collider other) => Triggers++;
        protected internal override void OnTriggerExit(Collider other) => Triggers++;
    }
}
