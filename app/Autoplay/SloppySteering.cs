using System.Numerics;
using ORVO.Velmora.Game;

namespace Velmora.App;

/// <summary>Releases every piece the moment the crane holds it, wherever the crane is.</summary>
internal sealed class SloppySteering : CraneSteering
{
    protected override (Vector2 Axis, bool Release) Steer(Crane crane, int piece, Vector3 home, float now) => (Vector2.Zero, true);
}
