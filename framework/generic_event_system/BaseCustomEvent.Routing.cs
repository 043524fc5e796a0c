using System.Collections.Concurrent;
using System.Reflection;

namespace Orvo.Framework.GenericEventSystem;

// Invoke goes through InvokeEvents. While the InvokeEvent that would run is the event's own, the loop calls the kept
// callables directly, which is what that InvokeEvent would do, at about the cost of a plain delegate list; a derived
// event that overrides InvokeEvent has its override called for each listener instead.
public abstract partial class BaseCustomEvent<TAction, TArgs>
{
    // Per event type: whether the InvokeEvent it runs is the one of the class that derives from this one.
    private static readonly ConcurrentDictionary<Type, bool> s_RunsOwnInvokeEvent = new();
    private bool? _runsOwnInvokeEvent;

    /// <summary>Fires with <paramref name="args"/>; <paramref name="call"/> calls a callable with the same values.</summary>
    private protected void InvokeEvents<TCall>(in TArgs args, in TCall call) where TCall : struct, IListenerCall
    {
        if (_runsOwnInvokeEvent ??= s_RunsOwnInvokeEvent.GetOrAdd(GetType(), RunsOwnInvokeEvent)) Fire(call);
        else InvokeEvents(args);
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
