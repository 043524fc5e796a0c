namespace Orvo.Engine;

/// <summary>
/// The behaviours whose type has one per-frame hook, in registration order. A walk calls only those started, enabled
/// and not destroyed; it goes over the list of those, gathered again after any lifecycle change, so behaviours kept
/// switched off (pooled confetti, idle effects) cost nothing per frame.
/// </summary>
internal sealed class HookedList
{
    private readonly List<Behaviour> _all = new();
    // Indices into _all of the behaviours that were live when gathered at lifecycle change count _gatheredAt.
    private readonly List<int> _live = new();
    private int _gatheredAt = -1;

    public void Add(Behaviour b) => _all.Add(b);

    public void RemoveDestroyed()
    {
        _all.RemoveAll(static b => b.IsDestroyed);
        _gatheredAt = -1;
    }

    /// <summary>
    /// Calls the hook on each live behaviour registered before the walk began, as a walk over all of them that checks
    /// each in turn would: once a hook changes any lifecycle state, the rest of the walk checks each behaviour again.
    /// </summary>
    public void Run(LifecycleRunner runner, Action<Behaviour> hook)
    {
        var count = _all.Count;
        var changes = runner.LifecycleChanges;
        if (_gatheredAt != changes) Gather(changes);
        for (var k = 0; k < _live.Count; k++)
        {
            var i = _live[k];
            runner.Call(_all[i], hook);
            if (runner.LifecycleChanges == changes) continue;
            for (i++; i < count; i++)
                if (IsLive(_all[i])) runner.Call(_all[i], hook);
            return;
        }
    }

    private void Gather(int changes)
    {
        _live.Clear();
        for (var i = 0; i < _all.Count; i++)
            if (IsLive(_all[i])) _live.Add(i);
        _gatheredAt = changes;
    }

    private static bool IsLive(Behaviour b) => b.Lifecycle.Started && b.Lifecycle.EnableCalled && !b.IsDestroyed;
}
