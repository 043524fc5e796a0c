using System.Collections.Concurrent;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Orvo.Framework.GenericEventSystem;

// Invoke goes through InvokeEvents. While the InvokeEvent that would run is the event's own, the loop calls the kept
// callables directly, which is what that InvokeEvent would do, at about the cost of a plain delegate list; a derived
// event that overrides InvokeEvent has its override called for each listener instead.
public abstract partial class BaseCustomEvent<TAction, TArgs>
{
    // Per event type: whether the InvokeEvent it runs is the one of the class that derives from this one.
    private static readonly ConcurrentDictionary<Type, bool> s_RunsOwnInvokeEvent = new();
    // Looked up at the first firing, so the firing path tests one field.
    private bool _runsOwnInvokeEvent, _invokeEventKnown;

    /// <summary>Fires with <paramref name="args"/>; <paramref name="call"/> calls a callable with the same values.</summary>
    private protected void InvokeEvents<TCall>(in TArgs args, in TCall call) where TCall : struct, IListenerCall
    {
        if (_runsOwnInvokeEvent || RunsOwnInvokeEvent()) Fire(call);
        else InvokeEvents(args);
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    private bool RunsOwnInvokeEvent()
    {
        if (_invokeEventKnown) return false;
        _invokeEventKnown = true;
        return _runsOwnInvokeEvent = s_RunsOwnInvokeEvent.GetOrAdd(GetType(), RunsOwnInvokeEvent);
    }

    private static bool RunsOwnInvokeEvent(Type eventType)
    {
        var ownType = eventType;
        while (ownType.BaseType != typeof(BaseCustomEvent<TAction, TArgs>)) ownType = ownType.BaseType!;
        var invokeEvent = eventType.GetMethod(nameof(InvokeEvent), BindingFlags.Instance | BindingFlags.NonPublic,
            [typeof(IActionReference<TAction>), typeof(TArgs).MakeByRefType()]);
        return invokeEvent?.DeclaringType == ownType;
    }
}
