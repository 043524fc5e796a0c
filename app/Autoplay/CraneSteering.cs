using System.Numerics;
using Orvo.Engine;
using ORVO.Velmora.Game;

namespace Velmora.App;

/// <summary>
/// Decides one frame of play from what a player sees: where the crane is, how fast it goes and where the next piece
/// belongs. The answer is joystick axis values and whether to press the release key. One steering plays one level.
/// </summary>
internal abstract class CraneSteering
{
    // Below this the crane counts as over the spot even before its step size is known.
    private const float MinimumTolerance = 0.02f;

    private Vector3? _lastPosition;
    private float _step;

    /// <summary>The steering of a mode; <paramref name="seed"/> feeds the one that plays with chance.</summary>
    public static CraneSteering For(AutoplayMode mode, int seed) => mode switch
    {
        AutoplayMode.Perfect => new PerfectSteering(),
        AutoplayMode.Sloppy => new SloppySteering(),
        AutoplayMode.Idle => new IdleSteering(),
        AutoplayMode.Noisy => new NoisySteering(new RandomSource(seed)),
        _ => throw new ArgumentOutOfRangeException(nameof(mode), mode, null),
    };

    public (Vector2 Axis, bool Release) Decide(Crane crane, float now)
    {
        var manager = crane.m_CraneManager;
        if (manager is null || !manager.canDrop)
        {
            _lastPosition = null;
            return (Vector2.Zero, false);
        }
        var position = crane.Transform.Position;
        LearnStep(position);
        var next = manager.ArtsFinalPositions.Count;
        if (next >= manager.ArtsInitialPositions.Count) return (Vector2.Zero, true);
        return Steer(crane, next, manager.ArtsInitialPositions[next], now);
    }

    /// <summary>This frame's stick and button while the crane holds piece number <paramref name="piece"/>, whose home is <paramref name="home"/>.</summary>
    protected abstract (Vector2 Axis, bool Release) Steer(Crane crane, int piece, Vector3 home, float now);

    /// <summary>The stick that moves the crane toward <paramref name="target"/>, zero once it is over it.</summary>
    /// <remarks>The crane moves a whole step whenever the stick is pushed, so it settles within half a step of the spot.</remarks>
    protected Vector2 Toward(Vector3 position, Vector3 target)
    {
        var tolerance = MathF.Max(MinimumTolerance, _step * 0.5f + 1e-4f);
        return new Vector2(Push(target.X - position.X, tolerance), Push(target.Z - position.Z, tolerance));
    }

    // Only frames in which the crane holds a piece are seen here, so every move is a stick step.
    private void LearnStep(Vector3 position)
    {
        if (_lastPosition is { } last)
        {
            var moved = MathF.Max(MathF.Abs(position.X - last.X), MathF.Abs(position.Z - last.Z));
            if (moved > 0f) _step = MathF.Max(_step, moved);
        }
        _lastPosition = position;
    }

    private static float Push(float distance, float tolerance) => MathF.Abs(distance) <= tolerance ? 0f : MathF.Sign(distance);
}
