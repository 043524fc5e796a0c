using System.Numerics;
using static Orvo.Framework.ControlledMovement.MovementMath;

namespace Orvo.Framework.ControlledMovement;

public partial class PathMover
{
    // Halving [0, 1] this often exhausts a float's precision; the bound keeps a zero precision from looping for ever.
    private const int MaxSearchSteps = 64;

    /// <summary>The path fraction whose point, projected on the direction, lies within the precision of the target.</summary>
    private float FindFraction(Vector3 target)
    {
        var atStart = SignedDistance(0f, target);
        var atEnd = SignedDistance(1f, target);
        if (IsClose(atStart)) return 0f;
        if (IsClose(atEnd)) return 1f;
        var startShort = atStart < 0f;
        if (startShort == atEnd < 0f) return MathF.Abs(atStart) < MathF.Abs(atEnd) ? 0f : 1f;

        // The end lying short of the target keeps its side, so a path running against the direction is searched too.
        var low = 0f;
        var high = 1f;
        var middle = 0.5f;
        for (var i = 0; i < MaxSearchSteps; i++)
        {
            middle = (low + high) / 2f;
            var distance = SignedDistance(middle, target);
            if (IsClose(distance)) break;
            if (distance < 0f == startShort) low = middle; else high = middle;
        }
        return middle;
    }

    private float SignedDistance(float fraction, Vector3 target) =>
        SignedProjection(Project(m_Path!.GetPoint(fraction), m_ProjectDirection) - target, m_ProjectDirection);

    private bool IsClose(float signedDistance) => MathF.Abs(signedDistance) < MathF.Abs(m_PathPositionPrecision);
}
