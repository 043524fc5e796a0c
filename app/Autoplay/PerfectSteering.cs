using System.Numerics;
using ORVO.Velmora.Game;

namespace Velmora.App;

/// <summary>Steers straight over the piece's home and releases as soon as the crane is there.</summary>
internal sealed class PerfectSteering : CraneSteering
{
    protected override (Vector2 Axis, bool Release) Steer(Crane crane, int piece, Vector3 home, float now)
    {
        var axis = Toward(crane.Transform.Position, home);
        return (axis, axis == Vector2.Zero);
    }
}
