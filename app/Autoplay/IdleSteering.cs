using System.Numerics;
using ORVO.Velmora.Game;

namespace Velmora.App;

/// <summary>Never steers and never presses the button: the crane's timer lets every piece go where the crane hangs.</summary>
internal sealed class IdleSteering : CraneSteering
{
    protected override (Vector2 Axis, bool Release) Steer(Crane crane, int piece, Vector3 home, float now) => default;
}
