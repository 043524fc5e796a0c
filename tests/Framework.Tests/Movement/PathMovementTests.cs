/*
 * Checks moving an object along a path and predicting where on it the object will be. The path is
 * a paused tween: the mover sets its elapsed time or the object's position, while the chase info
 * reads a future point and leaves the tween as it was. The tests link the two through m_Path, and
 * the expected values follow from a duration of 5 s over a run of 10 units.
 */
using System.Numerics;
using Orvo.Engine;
using Orvo.Framework.ControlledMovement;
using Orvo.Framework.Tests.Events;
using Xunit;

namespace Orvo.Framework.Tests.Movement;

public class PathMovementTests
{
    // A paused 5 s path from the origin to (10, 10 × rise, 0).
    private static (PathAnimation Path, T Part) Path<T>(LoggedHost env, float rise = 0f, Ease ease = Ease.Linear, Action<T>? configure = null)
        where T : Behaviour, new()
    {
        PathAnimation path = null!;
        T part = null!;
        env.Build(() =>
        {
            var sceneObject = new SceneObject("Mover");
            path = sceneObject.AddComponent<PathAnimation>();
            path.Waypoints = [new Vector3(10f, 10f * rise, 0f)];
            path.Duration = 5f;
            path.Ease = ease;
            // Paused, so the elapsed time changes through the test and the tested part, not
            // through the host's clock.
            path.Autoplay = false;
            // The part sits on its own object, so it reaches the moving object through m_Path.
            part = new SceneObject("Part").AddComponent<T>();
            configure?.Invoke(part);
        });
        return (path, part);
    }

    private static void AssertNear(Vector3 expected, Vector3 actual)
    {
        Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");
    }

    [Fact]
    public void BySpeedTheElapsedTimeAdvancesByDistanceOverPathLength()
    {
        using var env = new LoggedHost();
        var (path, mover) = Path<PathMover>(env, configure: m => m.m_SmoothMove = false);
        mover.m_Path = path;

        // 2 units of a length of 10 are 0.2 of the path, or 1 s of its 5 s. The velocity points
        // across the path: its magnitude counts, not its direction.
        mover.MoveByVelocity(new Vector3(0f, 2f, 0f), 1f);
        Assert.Equal(1f, path.Tween!.Elapsed(), 4);
        AssertNear(new Vector3(2f, 0f, 0f), path.Transform.Position);

        mover.m_UseInputSpeed = false;
        mover.m_MoveForward = false;
        // Backwards, 0.5 s of movement takes the elapsed time from 1 to 0.5.
        mover.MoveByVelocity(new Vector3(0f, 2f, 0f), 0.5f);
        Assert.Equal(0.5f, path.Tween.Elapsed(), 4);
    }

    [Fact]
    public void SmoothMovementEasesTheObjectTowardsItsNewPathPoint()
    {
        using var env = new LoggedHost();
        var (path, mover) = Path<PathMover>(env);
        mover.m_Path = path;

        mover.MoveByVelocity(new Vector3(2f, 0f, 0f), 0.02f);
        var first = path.Transform.Position.X;
        Assert.InRange(first, 0.0001f, 0.04f);
        // With zero velocity the target stays at 2 × 0.02 = 0.04 while the object goes on closing
        // in on it.
        for (var i = 0; i < 20; i++) mover.MoveByVelocity(Vector3.Zero, 0.02f);
        AssertNear(new Vector3(0.04f, 0f, 0f), path.Transform.Position);
    }

    // A direction against the path's run (-1) is searched from the other end.
    [Theory]
    [InlineData(3f, 1f, 5f)]
    [InlineData(20f, 1f, 10f)]
    [InlineData(-5f, 1f, 0f)]
    [InlineData(1f, -1f, 3f)]
    public void ProjectedMovementFindsThePathPointAboveTheTarget(float velocityX, float directionX, float expectedX)
    {
        using var env = new LoggedHost();
        var (path, mover) = Path<PathMover>(env, rise: 1f, configure: m =>
        {
            m.m_SmoothMove = false;
            m.m_ProjectDirection = new Vector3(directionX, 0f, 0f);
        });
        mover.m_Path = path;
        // 1 s of 5 s puts the object at (2, 2).
        path.Tween!.Goto(1f);

        // The projection is along x, so the 7 in y is ignored. The target is 2 + 3 = 5, and the
        // path point with that x is (5, 5). Targets beyond the ends, 2 + 20 or 2 - 5, stop at 10
        // and 0.
        mover.MoveByVelocity(new Vector3(velocityX, 7f, 0f), 1f);

        AssertNear(new Vector3(expectedX, expectedX, 0f), path.Transform.Position);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ProjectedMovementOnALocalPathWorksInItsParentsSpaceWhereverTheParentIs(bool smooth)
    {
        using var env = new LoggedHost();
        PathAnimation path = null!;
        PathMover mover = null!;
        env.Build(() =>
        {
            var parent = new SceneObject("Camera");
            // Far from the world origin, so mixing world and parent space would throw the result
            // off by 100 units.
            parent.Transform.Position = new Vector3(100f, 0f, 0f);
            var sceneObject = new SceneObject("Mover");
            // Keeps the local position at the origin, where the local path starts.
            sceneObject.Transform.SetParent(parent.Transform, keepWorld: false);
            path = sceneObject.AddComponent<PathAnimation>();
            path.Waypoints = [new Vector3(10f, 10f, 0f)];
            path.Local = true;
            path.Duration = 5f;
            path.Ease = Ease.Linear;
            path.Autoplay = false;
            mover = new SceneObject("Part").AddComponent<PathMover>();
            mover.m_Path = path;
            mover.m_SmoothMove = smooth;
            mover.m_ProjectDirection = new Vector3(1f, 0f, 0f);
        });

        for (var i = 0; i < 50; i++) mover.MoveByVelocity(new Vector3(3f, 0f, 0f), 0.02f);

        // On the path's diagonal in the parent's space, moved forward by at most the 3 units the input allows
        // (smoothing lags behind), wherever the parent stands.
        var local = path.Transform.LocalPosition;
        Assert.Equal(local.X, local.Y, 3);
        Assert.InRange(local.X, smooth ? 0.5f : 2.9f, 3.05f);
    }

    [Fact]
    public void SmoothProjectedMovementApproachesThePathPointNoFasterThanTheInput()
    {
        using var env = new LoggedHost();
        var (path, mover) = Path<PathMover>(env, rise: 1f, configure: m => m.m_ProjectDirection = new Vector3(1f, 0f, 0f));
        mover.m_Path = path;

        mover.MoveByVelocity(new Vector3(3f, 0f, 0f), 0.1f);

        var moved = path.Transform.Position;
        Assert.InRange(moved.X, 0.001f, 0.3f + 1e-4f);
        Assert.Equal(moved.X, moved.Y, 4);
        // In this mode the tween is not advanced; the object itself moves towards the path point,
        // by at most 3 × 0.1 = 0.3 in x.
        Assert.Equal(0f, path.Tween!.Elapsed());
    }

    [Fact]
    public void PathInfoPredictsThroughThePathsEasing()
    {
        using var env = new LoggedHost();
        var (path, info) = Path<PathChaseInfo>(env, ease: Ease.InQuad);
        info.m_Path = path;

        // InQuad squares the progress: (1 / 5)² × 10 = 0.4.
        AssertNear(new Vector3(0.4f, 0f, 0f), info.GetPosition(1f));
        path.Tween!.Goto(2.5f);
        AssertNear(new Vector3(2.5f, 0f, 0f), info.GetPosition(0f));
        // 2.5 s + 9 s runs past the end, so the prediction stays at the last point.
        AssertNear(new Vector3(10f, 0f, 0f), info.GetPosition(9f));
        Assert.Equal(2.5f, path.Tween.Elapsed(), 4);
    }

    /// <summary>
    /// The second loop is 1.5 / 5 = 0.3 done. Restart gives 0.3² × 10 = 0.9; Yoyo runs back, so it
    /// gives 0.7² × 10 = 4.9. With -1 loops the same point is expected as with 2.
    /// </summary>
    [Theory]
    [InlineData(LoopType.Restart, 2)]
    [InlineData(LoopType.Yoyo, 2)]
    [InlineData(LoopType.Yoyo, -1)]
    public void PathInfoOnALoopingPathPredictsWhereTheObjectWillBeInItsLoop(LoopType loopType, int loops)
    {
        using var env = new LoggedHost();
        var (path, info) = Path<PathChaseInfo>(env, ease: Ease.InQuad);
        info.m_Path = path;
        path.Tween!.SetLoops(loops, loopType);

        // Predicted from 2 s into the first loop to 1.5 s into the second, then seen there.
        path.Tween.Goto(2f);
        var predicted = info.GetPosition(4.5f);
        path.Tween.Goto(6.5f);
        AssertNear(path.Transform.Position, predicted);
        // A prediction over no time must equal the current place, in the second loop too.
        AssertNear(path.Transform.Position, info.GetPosition(0f));
        AssertNear(new Vector3(loopType == LoopType.Yoyo ? 4.9f : 0.9f, 0f, 0f), predicted);
    }
}
