namespace Orvo.Engine;

/// <summary>Two colliders that may touch this step, <see cref="A"/> the one registered first; ordered as the pairs are tested.</summary>
internal readonly record struct CandidatePair(Collider A, Collider B) : IComparable<CandidatePair>
{
    public static CandidatePair Of(Collider x, Collider y) => x.Sequence < y.Sequence ? new(x, y) : new(y, x);

    public int CompareTo(CandidatePair other)
    {
        var first = A.Sequence.CompareTo(other.A.Sequence);
        return first != 0 ? first : B.Sequence.CompareTo(other.B.Sequence);
    }

    public (long, long) Key => (A.Sequence, B.Sequence);
}
