using System.Runtime.CompilerServices;

namespace Orvo.Framework.GenericEventSystem;

// The firing loop walks an array of the entries' callables, kept in step with m_ActionList through the list's change
// counter, so a call costs what a plain delegate list costs (the event budget in bench/perf: within 1.2x, 0 B).
public abstract partial class BaseCustomEvent<TAction, TArgs>
{
    // Index for index the callables of m_ActionList's entries as they were when the list's change counter read
    // _callablesVersion: an entry's kept callable, or absent for an entry without one or one asked at every call
    // (_askedEntries holds those, and is null while there are none).
    private TAction?[] _callables = Array.Empty<TAction?>();
    private IActionReference<TAction>?[]? _askedEntries;
    private List<IActionReference<TAction>>? _callablesList;
    private int _callablesVersion;
    private int _firingDepth;
    // The index of the entry being called in the innermost pass.
    private int _calling;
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
    // Fire and Walk are inlined into Invoke: each call level adds a frame to every firing, and without profile data
    // the JIT would keep both apart. The frame holds one walk and no finally: the rest of a pass that a failure or a
    // change interrupts goes on in GoOn, and a failure that is not caught ends the pass in the exception filter. On a
    // busy core the firing with a finally and a loop of walks here cost 1.36x the plain list, this one 1.15x.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private void Fire<TCall>(in TCall call) where TCall : struct, IListenerCall
    {
        var list = m_ActionList;
        if (list is null) return;
        // A listener may fire this event again, which walks with the same field: it is put back when that pass ends.
        var outerCalling = _calling;
        var removalsBefore = _removals;
        _firingDepth++;
        int next;
        try
        {
            next = Walk(list, list.Count - 1, call);
        }
        catch (Exception exception) when (SystemSettings.m_CatchExceptions || EndsUncaught(outerCalling))
        {
            next = Reported(exception, removalsBefore, call, outerCalling);
        }
        if (next >= 0) GoOn(list, next, call, outerCalling);
        EndPass(outerCalling);
    }

    // Walks down from next and returns where the next walk starts (-1: done). Hands back after a call that changed the
    // list, so the next walk starts from callables that match it again and the removals counted before each walk are
    // those of the call that is running. The index being called is kept in a field, not in a local the handler reads:
    // such a local lives on the stack, and in a probe the same loop storing its index there before every call ran
    // about 40 % slower than storing it in a field.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private int Walk<TCall>(List<IActionReference<TAction>> list, int next, TCall call) where TCall : struct, IListenerCall
    {
        ref var version = ref ListVersion<IActionReference<TAction>>.Of(list);
        var seen = version;
        if (seen != _callablesVersion || !ReferenceEquals(list, _callablesList)) KeepCallables(list, seen);
        var callables = _callables;
        // Listeners may have removed entries during this pass.
        for (var i = Math.Min(next, list.Count - 1); i >= 0; i--)
        {
            // Set before asking an entry of another kind too, so a failure there concerns that entry and no other.
            _calling = i;
            var action = callables[i];
            if (action is null && (action = AskedCallable(i)) is null) continue;
            call.Call(action);
            if (version != seen) return i - 1;
        }
        return -1;
    }

    // Kept out of the loop: only an entry of another kind than the event's own actions and converters gets here.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private TAction? AskedCallable(int index) => _askedEntries?[index]?.Action;

    private void KeepCallables(List<IActionReference<TAction>> list, int version)
    {
        if (_callables.Length < list.Count)
        {
            _callables = new TAction?[list.Capacity];
            if (_askedEntries is not null) _askedEntries = new IActionReference<TAction>?[list.Capacity];
        }
        else Array.Clear(_callables);
        if (_askedEntries is not null) Array.Clear(_askedEntries);
        for (var i = 0; i < list.Count; i++)
        {
            var entry = list[i];
            // The event's own actions and converters never change their callable; any other entry is asked each time.
            if (entry is IFixedActionReference) _callables[i] = entry.Action;
            else (_askedEntries ??= new IActionReference<TAction>?[_callables.Length])[i] = entry;
        }
        _callablesList = list;
        _callablesVersion = version;
    }
}
