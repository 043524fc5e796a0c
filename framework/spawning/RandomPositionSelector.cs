using System.Numerics;
using Orvo.Engine;

namespace Orvo.Framework.Spawning;

/// <summary>Chooses a uniformly random point of the list.</summary>
public class RandomPositionSelector : Asset, IPositionSelector
{
    /// <summary>The point at a uniform index of the list.</summary>
    public Vector3 GetPosition(IReadOnlyList<Vector3> positionList) =>
        positionList[EngineHost.Current.Random.Range(0, positionList.Count)];
}
