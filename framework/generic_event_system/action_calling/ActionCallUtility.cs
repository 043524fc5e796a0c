using Orvo.Framework.GenericEventSystem.CallingArguments;

namespace Orvo.Framework.GenericEventSystem.ActionCalling;

/// <summary>
/// Calls the n-th published action of an object directly, with 0 to 6 argument values. An empty object, an absent
/// container or an index out of range does nothing; with <c>checkCast</c> an action of another signature (or an
/// object that publishes none) is skipped, without it the mismatch raises an invalid-cast error. Failures of the
/// called action propagate.
/// </summary>
public static partial class ActionCallUtility
{
    private static List<BaseAction>? m_AvailableActions;

    /// <summary>The shared scratch list, made on first use; emptied before and after every lookup.</summary>
    private static List<BaseAction> InitizeActionList() => m_AvailableActions ??= new List<BaseAction>();

    /// <summary>Calls the action the stored data names with no arguments.</summary>
    public static void Call(ActionRegisterData actionData, bool checkCast = true) =>
        ActionCaller.Instance.Call(actionData, default(NoArgs), InitizeActionList(), checkCast);

    /// <summary>Calls the container's action at the index with no arguments.</summary>
    public static void Call(IMultipleEventHandler? actionContainer, int actionIndex, bool checkCast = true) =>
        ActionCaller.Instance.Call(actionContainer, actionIndex, default(NoArgs), InitizeActionList(), checkCast);

    /// <summary>Calls the action the stored data names with 1 argument.</summary>
    public static void Call<T1>(ActionRegisterData actionData, T1 arg, bool checkCast = true) =>
        ActionCaller<T1>.Instance.Call(actionData, new Args<T1>(arg), InitizeActionList(), checkCast);

    /// <summary>Calls the container's action at the index with 1 argument.</summary>
    public static void Call<T1>(IMultipleEventHandler? actionContainer, int actionIndex, T1 arg, bool checkCast = true) =>
        ActionCaller<T1>.Instance.Call(actionContainer, actionIndex, new Args<T1>(arg), InitizeActionList(), checkCast);

    /// <summary>Calls the action the stored data names with 2 arguments.</summary>
    public static void Call<T1, T2>(ActionRegisterData actionData, T1 arg1, T2 arg2, bool checkCast = true) =>
        ActionCaller<T1, T2>.Instance.Call(actionData, new Args<T1, T2>(arg1, arg2), InitizeActionList(), checkCast);

    /// <summary>Calls the container's action at the index with 2 arguments.</summary>
    public static void Call<T1, T2>(IMultipleEventHandler? actionContainer, int actionIndex, T1 arg1, T2 arg2, bool checkCast = true) =>
        ActionCaller<T1, T2>.Instance.Call(actionContainer, actionIndex, new Args<T1, T2>(arg1, arg2), InitizeActionList(), checkCast);

    /// <summary>Calls the action the stored data names with 3 arguments.</summary>
    public static void Call<T1, T2, T3>(ActionRegisterData actionData, T1 arg1, T2 arg2, T3 arg3, bool checkCast = true) =>
        ActionCaller<T1, T2, T3>.Instance.Call(actionData, new Args<T1, T2, T3>(arg1, arg2, arg3), InitizeActionList(), checkCast);

    /// <summary>Calls the container's action at the index with 3 arguments.</summary>
    public static void Call<T1, T2, T3>(IMultipleEventHandler? actionContainer, int actionIndex, T1 arg1, T2 arg2, T3 arg3, bool checkCast = true) =>
        ActionCaller<T1, T2, T3>.Instance.Call(actionContainer, actionIndex, new Args<T1, T2, T3>(arg1, arg2, arg3), InitizeActionList(), checkCast);

    /// <summary>Calls the action the stored data names with 4 arguments.</summary>
    public static void Call<T1, T2, T3, T4>(ActionRegisterData actionData, T1 arg1, T2 arg2, T3 arg3, T4 arg4, bool checkCast = true) =>
        ActionCaller<T1, T2, T3, T4>.Instance.Call(actionData, new Args<T1, T2, T3, T4>(arg1, arg2, arg3, arg4), InitizeActionList(), checkCast);

    /// <summary>Calls the container's action at the index with 4 arguments.</summary>
    public static void Call<T1, T2, T3, T4>(IMultipleEventHandler? actionContainer, int actionIndex, T1 arg1, T2 arg2, T3 arg3, T4 arg4, bool checkCast = true) =>
        ActionCaller<T1, T2, T3, T4>.Instance.Call(actionContainer, actionIndex, new Args<T1, T2, T3, T4>(arg1, arg2, arg3, arg4), InitizeActionList(), checkCast);

    /// <summary>Calls the action the stored data names with 5 arguments.</summary>
    public static void Call<T1, T2, T3, T4, T5>(ActionRegisterData actionData, T1 arg1, T2 arg2, T3 arg3, T4 arg4, T5 arg5, bool checkCast = true) =>
        ActionCaller<T1, T2, T3, T4, T5>.Instance.Call(actionData, new Args<T1, T2, T3, T4, T5>(arg1, arg2, arg3, arg4, arg5), InitizeActionList(), checkCast);

    /// <summary>Calls the container's action at the index with 5 arguments.</summary>
    public static void Call<T1, T2, T3, T4, T5>(IMultipleEventHandler? actionContainer, int actionIndex, T1 arg1, T2 arg2, T3 arg3, T4 arg4, T5 arg5, bool checkCast = true) =>
        ActionCaller<T1, T2, T3, T4, T5>.Instance.Call(actionContainer, actionIndex, new Args<T1, T2, T3, T4, T5>(arg1, arg2, arg3, arg4, arg5), InitizeActionList(), checkCast);

    /// <summary>Calls the action the stored data names with 6 arguments.</summary>
    public static void Call<T1, T2, T3, T4, T5, T6>(ActionRegisterData actionData, T1 arg1, T2 arg2, T3 arg3, T4 arg4, T5 arg5, T6 arg6, bool checkCast = true) =>
        ActionCaller<T1, T2, T3, T4, T5, T6>.Instance.Call(actionData, new Args<T1, T2, T3, T4, T5, T6>(arg1, arg2, arg3, arg4, arg5, arg6), InitizeActionList(), checkCast);

    /// <summary>Calls the container's action at the index with 6 arguments.</summary>
    public static void Call<T1, T2, T3, T4, T5, T6>(IMultipleEventHandler? actionContainer, int actionIndex, T1 arg1, T2 arg2, T3 arg3, T4 arg4, T5 arg5, T6 arg6, bool checkCast = true) =>
        ActionCaller<T1, T2, T3, T4, T5, T6>.Instance.Call(actionContainer, actionIndex, new Args<T1, T2, T3, T4, T5, T6>(arg1, arg2, arg3, arg4, arg5, arg6), InitizeActionList(), checkCast);
}
