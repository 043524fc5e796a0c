/*
 * Drives a sequence's children and timed callbacks from one playhead. Render turns the loop
 * position into an eased sequence time, and MoveTo hands it to SetChild for each entry, then to
 * FireCallbacks. Each entry's Last and the shared _previousTime remember where the playhead was,
 * so resets and loop wraps must set both.
 */
using System.Runtime.InteropServices;

namespace Orvo.Engine;

public sealed partial class Sequence
{
    private protected override void Render(bool fire)
    {
        // A zero-length sequence counts as finished, which avoids dividing by zero.
        var t = _length > 0f ? Position / _length : 1f;
        if (LoopType == LoopType.Yoyo && (Loop & 1) == 1) t = 1f - t;
        MoveTo(EaseValue(t) * _length, fire);
    }

    private protected override void ResetToStart()
    {
        // Reverse order lets the earliest child write last, so its start value stays on a shared
        // target.
        for (var i = _entries.Count - 1; i >= 0; i--)
        {
            var entries = CollectionsMarshal.AsSpan(_entries);
            entries[i].Last = -1f;
            entries[i].Tween.ResetFromParent();
        }
        // Below zero, so callbacks at time 0 fire again.
        _previousTime = -1f;
    }

    private protected override void OnKilled()
    {
        // Children raise their kill callbacks before the sequence raises its own.
        foreach (var e in _entries) e.Tween.Kill();
    }

    private protected override void OnLoopWrapped(bool forward)
    {
        // A yoyo loop turns round where it stands, so nothing is repositioned.
        if (LoopType == LoopType.Yoyo) return;
        if (forward) { ResetToStart(); return; }
        foreach (ref var e in CollectionsMarshal.AsSpan(_entries)) SetChild(ref e, _length, fire: false);
        // Past the end, so the next move counts as backward and includes callbacks at exactly
        // _length.
        _previousTime = _length + 1f;
    }

    /// <summary>Moves every child to sequence time <paramref name="time"/>: in order going forward, in reverse going back, so earlier children win at shared moments.</summary>
    private void MoveTo(float time, bool fire)
    {
        // Compares eased times rather than reading IsBackwards, so odd yoyo loops run as backward.
        var forward = time >= _previousTime;
        // By index: a child's callback may add to the sequence's lists (it cannot: a started sequence is closed), so the span stays valid.
        var entries = CollectionsMarshal.AsSpan(_entries);
        if (forward) { for (var i = 0; i < entries.Length; i++) SetChild(ref entries[i], time, fire); }
        else { for (var i = entries.Length - 1; i >= 0; i--) SetChild(ref entries[i], time, fire); }
        if (fire) FireCallbacks(_previousTime, time, forward);
        _previousTime = time;
    }

    private static void SetChild(ref Entry e, float time, bool fire)
    {
        var tween = e.Tween;
        var local = time - e.Start - tween.Delay;
        // -1 means not yet begun. With Start 2, Delay 0.5 and duration 1, time 2.25 gives -1, 3
        // gives 0.5 and 9 gives 1.
        local = local < 0f ? -1f : MathF.Min(local, tween.Duration());
        if (local == e.Last) return;
        e.Last = local;
        tween.SetFromParent(local, fire);
    }

    private void FireCallbacks(float from, float to, bool forward)
    {
        var count = _callbacks.Count;
        if (forward)
        {
            for (var i = 0; i < count && i < _callbacks.Count; i++)
            {
                var c = _callbacks[i];
                // Excluding the departure time stops repeats: a callback at 2 fires moving 1.5 to
                // 2, not 2 to 2.5.
                if (c.Time > from && c.Time <= to) Fire(c.Callback);
            }
            return;
        }
        for (var i = Math.Min(count, _callbacks.Count) - 1; i >= 0; i--)
        {
            var c = _callbacks[i];
            if (c.Time >= to && c.Time < from) Fire(c.Callback);
        }
    }
}
