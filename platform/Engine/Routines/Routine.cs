namespace Orvo.Engine;

/// <summary>A step function running on a behaviour; yields what to wait for (null for one frame).</summary>
public sealed class Routine
{
    // The running steps, and the ones waiting below it for a nested routine; that stack is made only when one nests.
    private IEnumerator<object?>? _top;
    private Stack<IEnumerator<object?>>? _outer;
    private float _waitUntilGame = float.NegativeInfinity;
    private double _waitUntilReal = double.NegativeInfinity;
    private Routine? _waitFor;
    private Func<bool>? _condition;

    internal Routine(Behaviour owner, IEnumerator<object?> steps)
    {
        Owner = owner;
        _top = steps;
    }

    public Behaviour Owner { get; private set; }

    // Started with no handle given out, so once done it may run the next such routine.
    internal bool Reusable { get; private init; }

    internal static Routine WithoutHandle(Behaviour owner, IEnumerator<object?> steps) => new(owner, steps) { Reusable = true };

    /// <summary>Makes a finished routine started without a handle run new steps, as a new one would.</summary>
    internal Routine Reuse(Behaviour owner, IEnumerator<object?> steps)
    {
        (Owner, _top, IsDone, WaitsForEndOfFrame, LastAdvancedFrame) = (owner, steps, false, false, -1);
        _outer?.Clear();
        (_waitUntilGame, _waitUntilReal, _waitFor, _condition) = (float.NegativeInfinity, double.NegativeInfinity, null, null);
        return this;
    }

    /// <summary>True once the routine ran to its end or was stopped.</summary>
    public bool IsDone { get; private set; }

    internal bool WaitsForEndOfFrame { get; private set; }

    internal int LastAdvancedFrame { get; private set; } = -1;

    /// <summary>Stops the routine; it does not resume again.</summary>
    public void Stop() { IsDone = true; _top = null; _outer?.Clear(); }

    internal bool IsReady(GameClock clock)
    {
        if (IsDone) return false;
        if (_waitFor is not null) { if (!_waitFor.IsDone) return false; _waitFor = null; }
        if (clock.Time < _waitUntilGame) return false;
        if (clock.RealTimeSinceStartup < _waitUntilReal) return false;
        if (_condition is not null) { if (!_condition()) return false; _condition = null; }
        return true;
    }

    /// <summary>Runs until the next wait; returns false when finished.</summary>
    internal void Advance(EngineHost host)
    {
        LastAdvancedFrame = host.Time.FrameCount;
        WaitsForEndOfFrame = false;
        _waitUntilGame = float.NegativeInfinity;
        _waitUntilReal = double.NegativeInfinity;
        while (_top is { } top)
        {
            bool moved;
            try { moved = top.MoveNext(); }
            catch (Exception ex)
            {
                host.Log.Exception(ex, Owner);
                Stop();
                return;
            }
            if (IsDone) return;
            if (!moved) { _top = _outer is { Count: > 0 } ? _outer.Pop() : null; continue; }
            switch (top.Current)
            {
                case null: return;
                case WaitSeconds w: _waitUntilGame = host.Time.Time + w.Seconds; return;
                case WaitRealSeconds w: _waitUntilReal = host.Time.RealTimeSinceStartup + w.Seconds; return;
                case WaitEndOfFrame: WaitsForEndOfFrame = true; return;
                case WaitUntil w: _condition = w.Condition; if (!_condition()) return; _condition = null; continue;
                case Routine r: _waitFor = r; if (!r.IsDone) return; _waitFor = null; continue;
                case IEnumerator<object?> nested: (_outer ??= new()).Push(top); _top = nested; continue;
                default: return;
            }
        }
        IsDone = true;
    }
}
