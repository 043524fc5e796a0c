using System.Runtime.CompilerServices;

namespace Orvo.Framework.GenericEventSystem;

// The firing loop: each entry's callable is kept beside the list, so a call costs about what a plain delegate list
// costs (EventFiringBenchmarks in bench/perf: 10 listeners within about 2x a plain list, 0 B per firing).
public abstract partial class BaseCustomEvent<TAction, TArgs>
{
    // Index for index the entry of m_ActionList the slot was filled from and that entry's callable (absent for an
    // entry asked at every call). A slot whose entry is not the list's entry at that index is filled again before it
    // is used, so a derived event may edit m_ActionList directly; slots from _filledSlots on hold nothing.
    private Slot[] _slots = Array.Empty<Slot>();
    private int _filledSlots;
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

    private readonly record struct Slot(IActionReference<TAction>? Entry, TAction? Callable);

    /// <summary>Calls the listeners from the last added to the first; the list itself is walked, without a copy.</summary>
    private void Fire<TCall>(in TCall call) where TCall : struct, IListenerCall
    {
        var list = m_ActionList;
        if (list is null) return;
        if (_filledSlots > list.Count) ClearSlotsFrom(list.Count);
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
            // Listeners may have removed entries during this pass.
            if (i >= list.Count) continue;
            var action = CallableAt(list[i], i);
            if (action is null) continue;
            call.Call(action);
            if (_removals == removals) continue;
            next = i - 1;
            return;
        }
        next = -1;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private TAction? CallableAt(IActionReference<TAction> entry, int index)
    {
        var slots = _slots;
        if ((uint)index < (uint)slots.Length && ReferenceEquals(slots[index].Entry, entry)) return slots[index].Callable ?? AskedCallable(entry);
        return FillSlot(entry, index);
    }

    // The event's own actions and converters never change their callable; any other entry is asked each time.
    private static TAction? AskedCallable(IActionReference<TAction> entry) => entry is IFixedActionReference ? null : entry.Action;

    [MethodImpl(MethodImplOptions.NoInlining)]
    private TAction? FillSlot(IActionReference<TAction> entry, int index)
    {
        if (index >= _slots.Length) Array.Resize(ref _slots, Math.Max(m_ActionList!.Capacity, index + 1));
        var fixedCallable = entry is IFixedActionReference ? entry.Action : null;
        _slots[index] = new Slot(entry, fixedCallable);
        _filledSlots = Math.Max(_filledSlots, index + 1);
        return fixedCallable ?? AskedCallable(entry);
    }

    private void ClearSlotsFrom(int index)
    {
        Array.Clear(_slots, index, _filledSlots - index);
        _filledSlots = index;
    }
}
