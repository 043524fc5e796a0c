namespace Orvo.Framework.GenericEventSystem;

// Remembers removals made during a pass, so that a failing listener is reported by its own name even when it removed
// entries before failing.
public abstract partial class BaseCustomEvent<TAction, TArgs>
{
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

    private void RememberAll(List<IActionReference<TAction>> list)
    {
        for (var i = list.Count - 1; i >= 0; i--) Remember(i, list[i]);
    }

    private void Remember(int index, IActionReference<TAction> removed)
    {
        if (_firingDepth > 0) (_removedWhileFiring ??= new()).Add((index, _removals, removed));
        else ForgetCallables();
        _removals++;
    }

    // The firing snapshot lets go of what it holds once an entry leaves (at once, or when the pass it left in ends):
    // a removed listener's callable would otherwise keep its target, and all it reaches, alive until the next firing.
    // Emptied once per snapshot; the next firing fills it again.
    private void ForgetCallables()
    {
        if (_callablesList is null) return;
        Array.Clear(_callables);
        if (_askedEntries is not null) Array.Clear(_askedEntries);
        _callablesList = null;
    }
}
