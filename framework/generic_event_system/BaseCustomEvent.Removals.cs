namespace Orvo.Framework.GenericEventSystem;

// Remembers removals made during a pass, so that a failing listener is reported by its own name even when it removed
// entries before failing.
public abstract partial class BaseCustomEvent<TAction, TArgs>
{
    // The first removal of a pass, kept apart so a listener that removes itself as it is called makes no list.
    private (int Index, int Removal, IActionReference<TAction>? Entry) _firstRemovedWhileFiring;

    // The entry that was at the index when its call began, following the removals made during that call.
    private IActionReference<TAction> EntryCalledAt(int index, int removalsBefore)
    {
        if (_firstRemovedWhileFiring.Entry is not null && Follow(_firstRemovedWhileFiring, ref index, removalsBefore) is { } first) return first;
        foreach (var removed in _removedWhileFiring ?? [])
            if (Follow(removed, ref index, removalsBefore) is { } entry) return entry;
        return m_ActionList![index];
    }

    // The removed entry if it was the one at the index; else null, the index moved past a removal below it.
    private static IActionReference<TAction>? Follow((int Index, int Removal, IActionReference<TAction>? Entry) removed, ref int index, int removalsBefore)
    {
        if (removed.Removal < removalsBefore) return null;
        if (removed.Index == index) return removed.Entry;
        if (removed.Index < index) index--;
        return null;
    }

    private void RememberAll(List<IActionReference<TAction>> list)
    {
        for (var i = list.Count - 1; i >= 0; i--) Remember(i, list[i]);
    }

    private void Remember(int index, IActionReference<TAction> removed)
    {
        if (_firingDepth > 0)
        {
            if (_firstRemovedWhileFiring.Entry is null) _firstRemovedWhileFiring = (index, _removals, removed);
            else (_removedWhileFiring ??= new()).Add((index, _removals, removed));
        }
        else ForgetCallables();
        _removals++;
    }

    // Once the outermost pass in which entries left has ended.
    private void ForgetRemovals()
    {
        _firstRemovedWhileFiring = default;
        _removedWhileFiring?.Clear();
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
