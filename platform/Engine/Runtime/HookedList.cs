namespace Orvo.Engine;

/// <summary>
/// The behaviours whose type has one per-frame hook, in registration order. A walk calls only those started, enabled
/// and not destroyed; it goes over the list of those, gathered again after any lifecycle change, so behaviours kept
/// switched off (pooled confetti, idle effects) cost nothing per frame.
/// </summary>
internal sealed class HookedList
{
    private readonly FrameHook _hook;
    private readonly List<Behaviour> _all = new();
    // Indices into _all of the behaviours that were live when gathered at lifecycle change count _gatheredAt.
    private readonly List<int> _live = new();
    private int _gatheredAt = -1;

    public HookedList(FrameHook hook) => _hook = hook;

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
    public void Run(LifecycleRunner runner)
    {
        var count = _all.Count;
        var changes = runner.LifecycleChanges;
        if (_gatheredAt != changes) Gather(changes);
        for (var k = 0; k < _live.Count; k++)
        {
            var i = _live[k];
            Call(runner, _all[i]);
            if (runner.LifecycleChanges == changes) continue;
            for (i++; i < count; i++)
                if (IsLive(_all[i])) Call(runner, _all[i]);
            return;
        }
    }

    // The hook called directly rather than through a delegate: this is the one call made per behaviour per frame.
    private void Call(LifecycleRunner runner, Behaviour b)
    {
        try
        {
            switch (_hook)
            {
                case FrameHook.Frame: b.OnFrame(); break;
                case FrameHook.LateFrame: b.OnLateFrame(); break;
                default: b.OnPhysicsStep(); break;
            }
        }
        catch (Exception ex) { runner.Failed(ex, b); }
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
