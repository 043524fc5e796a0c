using System.Collections;
using Orvo.Engine;
using Orvo.Framework.RandomUtilities;

namespace Orvo.Framework.Spawning;

/// <summary>
/// Chooses an index by weight; indices beyond the weight array weigh <see cref="m_DefaultChance"/>. Seen as a list,
/// it holds the weights of the last draw that needed more indices than the array has.
/// </summary>
public class WeightedIndexSelector : Behaviour, IIndexSelector, IReadOnlyList<float>
{
    public float[] m_ChanceWeights = [];

    /// <summary>The weight of every index beyond the array.</summary>
    public float m_DefaultChance;

    protected int m_GreaterCount;

    public float this[int index] => index < m_ChanceWeights.Length ? m_ChanceWeights[index] : m_DefaultChance;

    public int Count => m_GreaterCount;

    /// <summary>A weighted index in [0, listCount), or -1 when none of the considered weights is positive.</summary>
    public int GetIndex(int listCount)
    {
        if (m_ChanceWeights.Length >= listCount) return WeightedChanceRandom.GetRandomIndex(m_ChanceWeights, listCount);
        m_GreaterCount = listCount;
        return WeightedChanceRandom.GetRandomIndex(this);
    }

    public IEnumerator<float> GetEnumerator()
    {
        for (var i = 0; i < Count; i++) yield return this[i];
    }

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
