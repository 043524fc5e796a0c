namespace Orvo.Framework.GenericEventSystem;

// Keeps the firing loop's slots in step with removals, and remembers removals made during a pass so that a failing
// listener is reported by its own name even when it removed entries before failing.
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

    private void ForgetSlot(int index, IActionReference<TAction> removed)
    {
        if (index < _filledSlots)
        {
            _filledSlots--;
            Array.Copy(_slots, index + 1, _slots, index, _filledSlots - index);
            _slots[_filledSlots] = default;
        }
        Remember(index, removed);
    }

    private void ForgetAllSlots(List<IActionReference<TAction>> list)
    {
        for (var i = list.Count - 1; i >= 0; i--) Remember(i, list[i]);
        ClearSlotsFrom(0);
    }

    private void Remember(int index, IActionReference<TAction> removed)
    {
        if (_firingDepth > 0) (_removedWhileFiring ??= new()).Add((index, _removals, removed));
        _removals++;
    }
}
