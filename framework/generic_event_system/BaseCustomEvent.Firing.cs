namespace Orvo.Framework.GenericEventSystem;

// The firing loop: each entry's callable is kept beside the list, so a call costs about what a plain delegate list costs.
public abstract partial class BaseCustomEvent<TAction, TArgs>
{
    // Index for index the callable of the entry in m_ActionList, absent past its end; absent too for entries asked at every call.
    private TAction?[] _callables = Array.Empty<TAction?>();
    private int _firingDepth;
    // Counts removals, so a failing call can tell whether its entry moved while it ran.
    private int _removals;
    private List<(int Index, int Removal, IActionReference<TAction> Entry)>? _removedWhileFiring;

    /// <summary>Calls one listener with the values of one firing, and reports one that failed.</summary>
    protected interface IListenerCall
    {
        /// <summary>Calls the listener's callable with the values.</summary>
        void Call(TAction action);

        /// <summary>Logs the failure of the entry's call with the values.</summary>
        void Report(Exception exception, IActionReference<TAction> entry);
    }

    /// <summary>Calls the listeners from the last added to the first; the list itself is walked, without a copy.</summary>
    protected void Fire<TCall>(in TCall call) where TCall : struct, IListenerCall
    {
        var list = m_ActionList;
        if (list is null) return;
        var next = list.Count - 1;
        _firingDepth++;
        try
        {
            while (next >= 0)
            {
                var removalsBefore = _removals;
                if (!SystemSettings.m_CatchExceptions)
                {
                    Walk(list, ref next, call);
                    continue;
                }
                try
                {
                    Walk(list, ref next, call);
                }
                catch (Exception exception)
                {
                    call.Report(exception, EntryCalledAt(next, removalsBefore));
                    next--;
                }
            }
        }
        finally
        {
            if (--_firingDepth == 0) _removedWhileFiring?.Clear();
        }
    }

    // Kept apart from the protected region above, so the loop runs in registers. It hands back after a call that
    // removed entries, so the removals counted before each walk are those of the call that is running.
    private void Walk<TCall>(List<IActionReference<TAction>> list, ref int next, TCall call) where TCall : struct, IListenerCall
    {
        var removals = _removals;
        for (var i = next; i >= 0; i--)
        {
            // Set before asking an entry of another kind too, so a failure there concerns that entry and no other.
            next = i;
            // Listeners may have removed entries during this pass: the array holds nothing past the list's end, and it
            // never shrinks, so the index stays inside it.
            var action = _callables[i];
            if (action is null && (i >= list.Count || (action = AskedCallable(list[i])) is null)) continue;
            call.Call(action);
            if (_removals == removals) continue;
            next = i - 1;
            return;
        }
        next = -1;
    }

    // The entry that was at the index when its call began, following the removals made during that call.
    private IActionReference<TAction> EntryCalledAt(int index, int removalsBefore)
    {
        foreach (var (at, removal, entry) in _removedWhileFiring ?? [])
        {
            if (removal < removalsBefore) continue;
            if (at == index) return entry;
            if (at < index) index--;
        }
        return m_ActionList![index];
    }

    // The event's own actions and converters never change their callable; any other entry is asked each time.
    private static TAction? AskedCallable(IActionReference<TAction> entry) => entry is IFixedActionReference ? null : entry.Action;

    private void KeepCallable(List<IActionReference<TAction>> list, IActionReference<TAction> entry)
    {
        if (_callables.Length < list.Capacity) Array.Resize(ref _callables, list.Capacity);
        _callables[list.Count - 1] = entry is IFixedActionReference ? entry.Action : null;
    }

    private void ForgetCallable(int index, int countAfter, IActionReference<TAction> removed)
    {
        Array.Copy(_callables, index + 1, _callables, index, countAfter - index);
        _callables[countAfter] = null;
        Remember(index, removed);
    }

    private void ForgetAllCallables(List<IActionReference<TAction>> list)
    {
        for (var i = list.Count - 1; i >= 0; i--) Remember(i, list[i]);
        Array.Clear(_callables, 0, list.Count);
    }

    private void Remember(int index, IActionReference<TAction> removed)
    {
        if (_firingDepth > 0) (_removedWhileFiring ??= new()).Add((index, _removals, removed));
        _removals++;
    }
}
