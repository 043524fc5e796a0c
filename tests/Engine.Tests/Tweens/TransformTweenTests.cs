/*
 * Covers tweens that act on scene transforms, paths and alpha targets, where the result depends on
 * geometry as well as on time. Each test creates a TweenHost before its objects, starts a tween
 * through an extension method on the target, and runs the host to a moment at which the expected
 * pose can be worked out by hand. Near compares positions by distance, to absorb rounding.
 */
using System.Numerics;
using Orvo.Engine;
using Xunit;

namespace Orvo.Engine.Tests.Tweens;

public class TransformTweenTests
{
    [Fact]
    public void Rotation_takes_the_shortest_way()
    {
        using var h = new TweenHost();
        var t = new SceneObject("turner").Transform;
        t.LocalEulerAngles = new Vector3(0, 10, 0);
        // Going from 10° to 350° the short way is 20° through zero, so the halfway pose is the
        // identity; the long way would be at 180°.
        t.TweenLocalRotation(new Vector3(0, 350, 0), 1f).SetEase(Ease.Linear);
        h.Run(0.5f);
        Assert.Equal(0f, MathUtil.Angle(t.LocalRotation, Quaternion.Identity), 2);
        h.Run(0.6f);
        Assert.Equal(350f, t.LocalEulerAngles.Y, 2);
    }

    [Fact]
    public void Relative_and_speed_based_moves()
    {
        using var h = new TweenHost();
        var t = new SceneObject("mover").Transform;
        t.Position = new Vector3(1, 0, 0);
        // Relative makes the end 1 + 4 = 5, and speed-based reads the 2 as units per second, so a
        // distance of 4 takes 2 s.
        var tween = t.TweenPosition(new Vector3(4, 0, 0), 2f).SetRelative().SetSpeedBased().SetEase(Ease.Linear);
        h.Run(1f);
        Near(new Vector3(3, 0, 0), t.Position);
        Assert.Equal(2f, tween.Duration(), 4);
        h.Run(1.1f);
        Near(new Vector3(5, 0, 0), t.Position);
    }

    [Fact]
    public void Shake_stays_within_its_strength_and_ends_where_it_started()
    {
        using var h = new TweenHost();
        var t = new SceneObject("camera").Transform;
        t.LocalPosition = new Vector3(0, 5, -10);
        var start = t.LocalPosition;
        var moved = false;
        t.ShakePosition(1f, new Vector3(0.5f, 0.5f, 0f), vibrato: 20).OnUpdate(() =>
        {
            var offset = t.LocalPosition - start;
            // The check runs inside the update callback so that each reported offset is tested,
            // not just the final one; the extra 0.0001 allows for rounding.
            Assert.InRange(MathF.Abs(offset.X), 0f, 0.5001f);
            Assert.Equal(0f, offset.Z);
            moved |= offset != Vector3.Zero;
        });
        h.Run(1.1f);
        Assert.True(moved);
        Assert.Equal(start, t.LocalPosition);

        t.ShakeRotation(0.5f, new Vector3(0, 0, 30));
        h.Run(0.6f);
        Assert.Equal(0f, MathUtil.Angle(t.LocalRotation, Quaternion.Identity), 2);
    }

    [Fact]
    public void Path_length_points_and_waypoint_changes()
    {
        using var h = new TweenHost();
        var t = new SceneObject("walker").Transform;
        var reached = new List<int>();
        // The legs measure 3 and 4 units, so 7 s means one unit per second. The starting position
        // counts as waypoint 0, which puts waypoint 1 at 3/7 of the length.
        var tween = t.TweenPath([new Vector3(3, 0, 0), new Vector3(3, 4, 0)], 7f).SetEase(Ease.Linear).OnWaypointChange(reached.Add);
        var path = TransformTweens.PathOf(tween)!;
        Assert.Equal(7f, path.Length, 4);
        Near(new Vector3(3, 1, 0), path.GetPoint(4f / 7f));
        Assert.Equal(3f / 7f, path.WaypointFraction(1), 5);
        h.Run(4f);
        Near(new Vector3(3, 1, 0), t.Position);
        tween.GotoWaypoint(1);
        Near(new Vector3(3, 0, 0), t.Position);
        tween.Play();
        h.Run(4f);
        // Jumping back to waypoint 1 and playing on must not report that index a second time.
        Assert.Equal([0, 1, 2], reached);

        var curved = new TweenPath([Vector3.Zero, new Vector3(1, 1, 0), new Vector3(2, 0, 0)], PathType.CatmullRom);
        // The lower bound is the two straight legs, 2 × √2 ≈ 2.83, which a curve through the same
        // points cannot undercut.
        Assert.InRange(curved.Length, 2.83f, 3.3f);
        Assert.Equal(new Vector3(1, 1, 0).Y, curved.GetPoint(0.5f).Y, 2);
    }

    [Fact]
    public void Opacity_tween_drives_any_alpha_target()
    {
        using var h = new TweenHost();
        var group = new FakeAlpha { Alpha = 0.8f };
        group.TweenAlpha(0f, 0.5f);
        h.Run(0.2f);
        // With the default OutQuad, 0.2 of 0.5 s gives 1 − 0.6² = 0.64, leaving 0.8 × 0.36 =
        // 0.288.
        Assert.Equal(0.288f, group.Alpha, 4);
        h.Run(0.3f);
        Assert.Equal(0f, group.Alpha);
    }

    private static void Near(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"Expected {expected}, got {actual}.");

    private sealed class FakeAlpha : IAlphaTarget
    {
        public float Alpha { get; set; }
    }
}
