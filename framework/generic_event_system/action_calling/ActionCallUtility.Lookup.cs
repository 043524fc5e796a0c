namespace Orvo.Framework.GenericEventSystem.ActionCalling;

// Looking an action up without calling it: the action of the wanted signature, or nothing.
public static partial class ActionCallUtility
{
    /// <summary>The action of this signature the stored data names, or nothing.</summary>
    public static CustomAction? GetAction(ActionRegisterData actionData, bool checkCast = true) =>
        ActionGetter<CustomAction>.GetAction(actionData, InitizeActionList(), checkCast);

    /// <summary>The container's action of this signature at the index, or nothing.</summary>
    public static CustomAction? GetAction(IMultipleEventHandler? actionContainer, int actionIndex, bool checkCast = true) =>
        ActionGetter<CustomAction>.GetAction(actionContainer, actionIndex, InitizeActionList(), checkCast);

    /// <summary>The action of this signature the stored data names, or nothing.</summary>
    public static CustomAction<T1>? GetAction<T1>(ActionRegisterData actionData, bool checkCast = true) =>
        ActionGetter<CustomAction<T1>>.GetAction(actionData, InitizeActionList(), checkCast);

    /// <summary>The container's action of this signature at the index, or nothing.</summary>
    public static CustomAction<T1>? GetAction<T1>(IMultipleEventHandler? actionContainer, int actionIndex, bool checkCast = true) =>
        ActionGetter<CustomAction<T1>>.GetAction(actionContainer, actionIndex, InitizeActionList(), checkCast);

    /// <summary>The action of this signature the stored data names, or nothing.</summary>
    public static CustomAction<T1, T2>? GetAction<T1, T2>(ActionRegisterData actionData, bool checkCast = true) =>
        ActionGetter<CustomAction<T1, T2>>.GetAction(actionData, InitizeActionList(), checkCast);

    /// <summary>The container's action of this signature at the index, or nothing.</summary>
    public static CustomAction<T1, T2>? GetAction<T1, T2>(IMultipleEventHandler? actionContainer, int actionIndex, bool checkCast = true) =>
        ActionGetter<CustomAction<T1, T2>>.GetAction(actionContainer, actionIndex, InitizeActionList(), checkCast);

    /// <summary>The action of this signature the stored data names, or nothing.</summary>
    public static CustomAction<T1, T2, T3>? GetAction<T1, T2, T3>(ActionRegisterData actionData, bool checkCast = true) =>
        ActionGetter<CustomAction<T1, T2, T3>>.GetAction(actionData, InitizeActionList(), checkCast);

    /// <summary>The container's action of this signature at the index, or nothing.</summary>
    public static CustomAction<T1, T2, T3>? GetAction<T1, T2, T3>(IMultipleEventHandler? actionContainer, int actionIndex, bool checkCast = true) =>
        ActionGetter<CustomAction<T1, T2, T3>>.GetAction(actionContainer, actionIndex, InitizeActionList(), checkCast);

    /// <summary>The action of this signature the stored data names, or nothing.</summary>
    public static CustomAction<T1, T2, T3, T4>? GetAction<T1, T2, T3, T4>(ActionRegisterData actionData, bool checkCast = true) =>
        ActionGetter<CustomAction<T1, T2, T3, T4>>.GetAction(actionData, InitizeActionList(), checkCast);

    /// <summary>The container's action of this signature at the index, or nothing.</summary>
    public static CustomAction<T1, T2, T3, T4>? GetAction<T1, T2, T3, T4>(IMultipleEventHandler? actionContainer, int actionIndex, bool checkCast = true) =>
        ActionGetter<CustomAction<T1, T2, T3, T4>>.GetAction(actionContainer, actionIndex, InitizeActionList(), checkCast);

    /// <summary>The action of this signature the stored data names, or nothing.</summary>
    public static CustomAction<T1, T2, T3, T4, T5>? GetAction<T1, T2, T3, T4, T5>(ActionRegisterData actionData, bool checkCast = true) =>
        ActionGetter<CustomAction<T1, T2, T3, T4, T5>>.GetAction(actionData, InitizeActionList(), checkCast);

    /// <summary>The container's action of this signature at the index, or nothing.</summary>
    public static CustomAction<T1, T2, T3, T4, T5>? GetAction<T1, T2, T3, T4, T5>(IMultipleEventHandler? actionContainer, int actionIndex, bool checkCast = true) =>
        ActionGetter<CustomAction<T1, T2, T3, T4, T5>>.GetAction(actionContainer, actionIndex, InitizeActionList(), checkCast);

    /// <summary>The action of this signature the stored data names, or nothing.</summary>
    public static CustomAction<T1, T2, T3, T4, T5, T6>? GetAction<T1, T2, T3, T4, T5, T6>(ActionRegisterData actionData, bool checkCast = true) =>
        ActionGetter<CustomAction<T1, T2, T3, T4, T5, T6>>.GetAction(actionData, InitizeActionList(), checkCast);

    /// <summary>The container's action of this signature at the index, or nothing.</summary>
    public static CustomAction<T1, T2, T3, T4, T5, T6>? GetAction<T1, T2, T3, T4, T5, T6>(IMultipleEventHandler? actionContainer, int actionIndex, bool checkCast = true) =>
        ActionGetter<CustomAction<T1, T2, T3, T4, T5, T6>>.GetAction(actionContainer, actionIndex, InitizeActionList(), checkCast);
}
