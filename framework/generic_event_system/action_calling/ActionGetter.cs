using Orvo.Engine;

namespace Orvo.Framework.GenericEventSystem.ActionCalling;

/// <summary>Looks up the action of one signature at a stored index of an object's published actions, without calling it.</summary>
public static class ActionGetter<TCustomAction> where TCustomAction : BaseAction
{
    /// <summary>The action the stored data names; nothing when its object is gone (or, when checking, publishes no actions).</summary>
    public static TCustomAction? GetAction(ActionRegisterData actionData, List<BaseAction> availableActions, bool checkCast)
    {
        if (actionData.m_Action.IsAbsent()) return null;
        if (checkCast)
        {
            return actionData.m_Action is IMultipleEventHandler handler
                ? GetAction(handler, actionData.m_ActionIndex, availableActions, checkCast: true)
                : null;
        }
        return GetAction((IMultipleEventHandler)actionData.m_Action!, actionData.m_ActionIndex, availableActions, checkCast: false);
    }

    /// <summary>
    /// The action at <paramref name="actionIndex"/>. When checking, an action of another signature gives nothing;
    /// otherwise it raises an invalid-cast error. An absent container or an index out of range gives nothing.
    /// </summary>
    public static TCustomAction? GetAction(IMultipleEventHandler? actionContainer, int actionIndex, List<BaseAction> availableActions, bool checkCast)
    {
        if (actionContainer.IsAbsentObject() || actionIndex < 0) return null;
        AddActions(actionContainer!, availableActions);
        if (actionIndex >= availableActions.Count)
        {
            availableActions.Clear();
            return null;
        }
        var found = availableActions[actionIndex];
        // The unchecked cast throws before the list is emptied, as the caller asked for a failure.
        var action = checkCast ? found as TCustomAction : (TCustomAction?)found;
        availableActions.Clear();
        return action;
    }

    /// <summary>Empties the list, then lets the container fill it.</summary>
    public static void AddActions(IMultipleEventHandler actionContainer, List<BaseAction> availableActions)
    {
        availableActions.Clear();
        actionContainer.AddActions(new ActionList(availableActions));
    }
}
