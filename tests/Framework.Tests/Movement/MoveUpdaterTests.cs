/*
 * Checks the updaters that, on their own clock, ask one component for a velocity and pass it to
 * another to move by. The three kinds are told apart by the time step that reaches the recording
 * mover.
 */
using System.Numerics;
using Orvo.Engine;
using Orvo.Framework.ControlledMovement;
using Orvo.Framework.Tests.Events;
using Xunit;

namespace Orvo.Framework.Tests.Movement;

public class MoveUpdaterTests
{
    public class ConstantVelocity : Behaviour, IVelocityCalculator
    {
        /// <summary>
        /// Returns its own time step as the velocity, so a recorded move shows which step the
        /// calculator was given.
        /// </summary>
        public Vector3 GetVelocity(float deltaTime) => new(deltaTime, 0f, 0f);
    }

    public class RecordingMover : Behaviour, IVelocityMover
    {
        public List<(Vector3 Velocity, float DeltaTime)> Moves { get; } = new();
        public void MoveByVelocity(Vector3 velocity, float deltaTime) => Moves.Add((velocity, deltaTime));
    }

    private static (T Updater, RecordingMover Mover) Make<T>(LoggedHost env) where T : MoveUpdater, new()
    {
        T updater = null!;
        RecordingMover mover = null!;
        env.Build(() =>
        {
            var sceneObject = new SceneObject(typeof(T).Name);
            mover = sceneObject.AddComponent<RecordingMover>();
            updater = sceneObject.AddComponent<T>();
            updater.m_VelocityCalculator = sceneObject.AddComponent<ConstantVelocity>();
            updater.m_VelocityMover = mover;
        });
        return (updater, mover);
    }

    [Fact]
    public void EachUpdaterMovesByTheTimeOfItsOwnClock()
    {
        using var env = new LoggedHost();
        var frame = Make<FrameRateMoveUpdater>(env).Mover;
        var late = Make<LateMoveUpdater>(env).Mover;
        var fixedRate = Make<FixedRateMoveUpdater>(env).Mover;

        // A step of 0.05 s holds two fixed ticks of 0.02 s; the remaining 0.01 s gives no move.
        env.Host.Step(0.05f);

        Assert.Equal([(new Vector3(0.05f, 0f, 0f), 0.05f)], frame.Moves);
        Assert.Equal([(new Vector3(0.05f, 0f, 0f), 0.05f)], late.Moves);
        Assert.Equal([(new Vector3(0.02f, 0f, 0f), 0.02f), (new Vector3(0.02f, 0f, 0f), 0.02f)], fixedRate.Moves);
    }

    [Fact]
    public void NothingMovesWithoutTimeOrWithoutBothParts()
    {
        using var env = new LoggedHost();
        var (updater, mover) = Make<FrameRateMoveUpdater>(env);
        // UpdateMove still works while deactivated, as the cast failure at the end shows, so the
        // empty list below comes from the zero time and the missing calculator.
        updater.Activate(false);
        Assert.False(updater.IsActivated);

        updater.UpdateMove(0f);
        updater.m_VelocityCalculator = null;
        updater.UpdateMove(0.1f);
        Assert.Empty(mover.Moves);

        // The field takes a component that is not a velocity calculator; the mismatch appears when
        // UpdateMove casts it.
        updater.m_VelocityCalculator = mover;
        Assert.Throws<InvalidCastException>(() => updater.UpdateMove(0.1f));
    }
}
