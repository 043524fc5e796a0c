using System.Numerics;

namespace Orvo.Framework.Spawning;

/// <summary>Chooses a point of the list by the weight of its index.</summary>
public class WeightedPositionSelector : WeightedIndexSelector, IPositionSelector
{
    private const string NoWeightMessage = "{0} has no positive weight among the first {1} entries, so it cannot choose a position.";

    /// <summary>The point at a weighted index of the list; fails when no considered weight is positive.</summary>
    public Vector3 GetPosition(IReadOnlyList<Vector3> positionList)
    {
        var index = GetIndex(positionList.Count);
        if (index < 0) throw new InvalidOperationException(string.Format(NoWeightMessage, this, positionList.Count));
        return positionList[index];
    }
}
