using System.Numerics;

namespace Orvo.Framework.Spawning;

/// <summary>Chooses a point from a list of points.</summary>
public interface IPositionSelector
{
    Vector3 GetPosition(IReadOnlyList<Vector3> positionList);
}
