using System.Numerics;
using System.Runtime.InteropServices;

namespace Orvo.Engine;

/// <summary>
/// The box overlap answers of the last contact pass, reused for a pair whose two boxes and skin are bit for bit what
/// they were: the test is a pure function of them, so pieces resting on each other are not tested again every step.
/// </summary>
/// <remarks>
/// A pass asks in the order its pairs are tested (ascending registration numbers), which is the order the answers
/// were kept in, so the last pass's answers are walked alongside instead of looked up. Asked out of order it only misses.
/// </remarks>
internal sealed class OverlapMemo
{
    private List<Answer> _last = new();
    private List<Answer> _now = new();
    private int _at;

    // The registration numbers as they were when asked: the answers stay in ascending order of them.
    private readonly record struct Answer(long SequenceA, long SequenceB, Collider A, Collider B, int VersionA, int VersionB, int Skin, bool Hit, Vector3 Normal, float Depth);

    /// <summary>Starts a contact pass: the answers of the one before become those to reuse.</summary>
    public void BeginPass()
    {
        (_last, _now) = (_now, _last);
        _now.Clear();
        _at = 0;
    }

    /// <summary>
    /// The overlap of the two colliders' step boxes, as <see cref="BoxOverlap.Test"/> answers it (<paramref name="a"/>
    /// registered first); <paramref name="hitLastPass"/> tells whether the pair overlapped in the pass before.
    /// </summary>
    public bool Test(Collider a, Collider b, float skin, out Vector3 normal, out float depth, out bool hitLastPass)
    {
        var last = CollectionsMarshal.AsSpan(_last);
        while (_at < last.Length && Before(last[_at], a.Sequence, b.Sequence)) _at++;
        var skinBits = BitConverter.SingleToInt32Bits(skin);
        var kept = _at < last.Length && last[_at].SequenceA == a.Sequence && last[_at].SequenceB == b.Sequence && last[_at].A == a && last[_at].B == b ? last[_at] : default;
        hitLastPass = kept.Hit;
        bool hit;
        if (kept.A is not null && kept.VersionA == a.BoxVersion && kept.VersionB == b.BoxVersion && kept.Skin == skinBits)
            (hit, normal, depth) = (kept.Hit, kept.Normal, kept.Depth);
        else hit = BoxOverlap.Test(a.StepBox, b.StepBox, skin, out normal, out depth);
        _now.Add(new Answer(a.Sequence, b.Sequence, a, b, a.BoxVersion, b.BoxVersion, skinBits, hit, normal, depth));
        return hit;
    }

    /// <summary>Calls <paramref name="action"/> with each pair that overlapped in this pass, in the order tested.</summary>
    public void ForEachHit<TState>(TState state, Action<TState, Collider, Collider> action)
    {
        foreach (var answer in CollectionsMarshal.AsSpan(_now))
            if (answer.Hit) action(state, answer.A, answer.B);
    }

    private static bool Before(in Answer answer, long a, long b) =>
        answer.SequenceA < a || (answer.SequenceA == a && answer.SequenceB < b);
}
