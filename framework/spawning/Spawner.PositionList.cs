/*
 * Adapts the spawner's transforms to the vector list that ChoosePosition hands to a position
 * selector, reading through to m_Positions instead of copying it.
 */
using System.Collections;
using System.Numerics;

namespace Orvo.Framework.Spawning;

public abstract partial class Spawner<T>
{
    /// <summary>A live view of the spawn points' current world positions.</summary>
    protected sealed class PositionList(Spawner<T> spawner) : IReadOnlyList<Vector3>
    {
        /// <summary>
        /// An index outside the array throws here, whereas an out-of-range fixed index in SpawnInfo
        /// falls back to the spawner's own position.
        /// </summary>
        public Vector3 this[int index] => spawner.m_Positions[index].Position;

        public int Count => spawner.m_Positions.Length;

        public IEnumerator<Vector3> GetEnumerator()
        {
            for (var i = 0; i < Count; i++) yield return this[i];
        }

        IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
    }
}
