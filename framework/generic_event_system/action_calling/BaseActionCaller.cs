namespace Orvo.Framework.GenericEventSystem.ActionCalling;

/// <summary>Calls the action of one signature found at a stored index, with packed argument values.</summary>
public abstract class BaseActionCaller<TCaller, TCustomAction, TArgs>
    where TCaller : BaseActionCaller<TCaller, TCustomAction, TArgs>, new()
    where TCustomAction : BaseAction
{
    private static TCaller? m_Instance;

    /// <summary>The caller, made on first use and kept for the process's life.</summary>
    public static TCaller Instance => m_Instance ??= new TCaller();

    /// <summary>Calls the action's callable with the values; an absent callable is skipped.</summary>
    public abstract void CustomCall(TCustomAction customAction, TArgs args);

    /// <summary>Calls the action the stored data names; see <see cref="ActionGetter{TCustomAction}"/> for what is skipped and what raises.</summary>
    public void Call(ActionRegisterData actionData, TArgs args, List<BaseAction> availableActions, bool checkCast)
    {
        var action = ActionGetter<TCustomAction>.GetAction(actionData, availableActions, checkCast);
        if (action is not null) CustomCall(action, args);
    }

    /// <summary>Calls the action at <paramref name="actionIndex"/> of the container.</summary>
    public void Call(IMultipleEventHandler? actionContainer, int actionIndex, TArgs args, List<BaseAction> availableActions, bool checkCast)
    {
        var action = ActionGetter<TCustomAction>.GetAction(actionContainer, actionIndex, availableActions, checkCast);
        if (action is not null) CustomCall(action, args);
    }

    /// <summary>Empties the list, then lets the container fill it.</summary>
    public static void AddActions(IMultipleEventHandler actionContainer, List<BaseAction> availableActions) =>
        ActionGetter<TCustomAction>.AddActions(actionContainer, availableActions);
}
