using Orvo.Engine;

namespace Orvo.Framework.GenericEventSystem;

/// <summary>The remembered going-away callables of an eventable object.</summary>
internal static class DestroyNotifier
{
    public static void Remember(ref List<Action<IMultipleEventHandler>>? list, Action<IMultipleEventHandler> action) =>
        (list ??= new List<Action<IMultipleEventHandler>>()).Add(action);

    public static void Forget(List<Action<IMultipleEventHandler>>? list, Action<IMultipleEventHandler> action)
    {
        var index = list?.LastIndexOf(action) ?? -1;
        if (index >= 0) list!.RemoveAt(index);
    }

    /// <summary>Calls each remembered callable once, in order; a failing one is logged and the rest still run.</summary>
    public static void Notify(List<Action<IMultipleEventHandler>>? list, IMultipleEventHandler owner)
    {
        if (list is null || list.Count == 0) return;
        // Callables usually forget themselves while being called, so walk a copy.
        foreach (var action in list.ToArray())
        {
            try
            {
                action(owner);
            }
            catch (Exception exception)
            {
                Log.Exception(exception, owner);
            }
        }
    }
}
