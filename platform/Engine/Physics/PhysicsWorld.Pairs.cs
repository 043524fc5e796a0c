using System.Runtime.InteropServices;

namespace Orvo.Engine;

public sealed partial class PhysicsWorld
{
    private readonly HashSet<(long, long)> _pairKeys = new();
    private readonly List<Collider> _near = new();
    // The pairs gathered at the start of the last pass, before pushes added any, and the broad phase they came from.
    private readonly List<CandidatePair> _gathered = new();
    private readonly List<CandidatePair> _fresh = new();
    private int _gatheredGridChanges = -1;
    private int _gatheredBodyColliderChanges = -1;
    private int _bodyColliderChanges;
    private bool _pairKeysFilled;

    /// <summary>
    /// Puts in <see cref="_pairs"/>, in test order, every pair with a body whose bounds come within the broad gap (a
    /// superset: the exact test runs when the pair's turn comes). While the static colliders and the set of colliders
    /// with a body stay the same, a pair of two colliders whose boxes and bodies are as at the last gathering is
    /// taken from it, and only the changed colliders look for theirs again.
    /// </summary>
    private void GatherPairs()
    {
        _pairs.Clear();
        _pairKeysFilled = false;
        var incremental = _gatheredGridChanges == _grid.Changes && _gatheredBodyColliderChanges == _bodyColliderChanges;
        foreach (var c in _bodyColliders)
            if (c.GatheredVersion != c.BoxVersion || c.GatheredBody != c.StepBody) c.ChangedInPass = _stepNumber;
        _fresh.Clear();
        foreach (var c in _bodyColliders)
            if (!incremental || c.ChangedInPass == _stepNumber) GatherPairsOf(c, incremental);
        CollectionsMarshal.AsSpan(_fresh).Sort();
        if (incremental) MergeKeptWithFresh();
        else _pairs.AddRange(_fresh);

        _gathered.Clear();
        _gathered.AddRange(_pairs);
        _gatheredGridChanges = _grid.Changes;
        _gatheredBodyColliderChanges = _bodyColliderChanges;
        foreach (var c in _bodyColliders) (c.GatheredVersion, c.GatheredBody) = (c.BoxVersion, c.StepBody);
    }

    // Both lists are in test order; the kept pairs are those of two unchanged colliders.
    private void MergeKeptWithFresh()
    {
        var fresh = 0;
        foreach (var pair in _gathered)
        {
            if (pair.A.ChangedInPass == _stepNumber || pair.B.ChangedInPass == _stepNumber) continue;
            while (fresh < _fresh.Count && _fresh[fresh].CompareTo(pair) < 0) _pairs.Add(_fresh[fresh++]);
            _pairs.Add(pair);
        }
        while (fresh < _fresh.Count) _pairs.Add(_fresh[fresh++]);
    }

    private void GatherPairsOf(Collider c, bool incremental)
    {
        _near.Clear();
        _grid.Near(c.StepBox.Center, c.StepBounds, _near);
        foreach (var other in _near)
            if (MayTouch(c, other, BroadGap)) _fresh.Add(CandidatePair.Of(c, other));
        foreach (var other in _bodyColliders)
        {
            // Each pair of bodies once: from the one registered first when both look, else from the changed one;
            // it counts when either side's bounds reach the other, as when both sides looked for their own.
            if (other == c || ((!incremental || other.ChangedInPass == _stepNumber) && other.Sequence < c.Sequence)) continue;
            if (MayTouch(c, other, BroadGap) || MayTouch(other, c, BroadGap)) _fresh.Add(CandidatePair.Of(c, other));
        }
    }

    /// <summary>
    /// Queues the pairs of a pushed collider that may touch now and come after position <paramref name="after"/>, so a
    /// pair it is pushed into is still tested in its turn.
    /// </summary>
    private void AddPairsOf(Collider c, int after)
    {
        if (!_pairKeysFilled)
        {
            _pairKeys.Clear();
            foreach (var pair in _pairs) _pairKeys.Add(pair.Key);
            _pairKeysFilled = true;
        }
        _near.Clear();
        _grid.Near(c.StepBox.Center, c.StepBounds, _near);
        foreach (var other in _bodyColliders) if (other != c) _near.Add(other);
        foreach (var other in _near)
        {
            if (!MayTouch(c, other, BroadGap)) continue;
            var pair = CandidatePair.Of(c, other);
            if (pair.CompareTo(_pairs[after]) <= 0 || !_pairKeys.Add(pair.Key)) continue;
            var at = CollectionsMarshal.AsSpan(_pairs)[(after + 1)..].BinarySearch(pair);
            _pairs.Insert(after + 1 + ~at, pair);
        }
    }
}
