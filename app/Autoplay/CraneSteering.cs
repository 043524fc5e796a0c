using System.Numerics;
using Orvo.Engine;
using ORVO.Velmora.Game;

namespace Velmora.App;

/// <summary>
/// Decides one frame of play from what a player sees: where the crane is and, for the perfect player, where the
/// next piece belongs. The answer is joystick axis values and whether to press the release key.
/// </summary>
internal sealed class CraneSteering(AutoplayMode mode)
{
    // Below this the crane counts as over the spot even before its step size is known.
    private const float MinimumTolerance = 0.02f;

    private Vector3? _lastPosition;
    private float _step;

    public (Vector2 Axis, bool Release) Decide(Crane crane)
    {
        var manager = crane.m_CraneManager;
        var position = crane.Transform.Position;
        if (manager is null || !manager.canDrop)
        {
            _lastPosition = null;
            return (Vector2.Zero, false);
        }
        LearnStep(position);
        if (mode == AutoplayMode.Sloppy) return (Vector2.Zero, true);
        var next = manager.ArtsFinalPositions.Count;
        if (next >= manager.ArtsInitialPositions.Count) return (Vector2.Zero, true);
        var home = manager.ArtsInitialPositions[next];
        // The crane moves a whole step whenever the stick is pushed, so it settles within half a step of the spot.
        var tolerance = MathF.Max(MinimumTolerance, _step * 0.5f + 1e-4f);
        var axis = new Vector2(Push(home.X - position.X, tolerance), Push(home.Z - position.Z, tolerance));
        return (axis, axis == Vector2.Zero);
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
