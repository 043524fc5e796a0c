using Orvo.Engine;
using Orvo.Framework.GenericEventSystem.ActionCalling;

namespace Orvo.Framework.GenericEventSystem;

/// <summary>Calls stored argument-less actions directly when enabled and when disabled.</summary>
public class EnableEvent : Behaviour
{
    public ActionRegisterData[]? m_OnEnableActions;
    public ActionRegisterData[]? m_OnDisableActions;

    protected override void OnEnable() => Run(m_OnEnableActions);

    protected override void OnDisable() => Run(m_OnDisableActions);

    /// <summary>In array order; an action of another signature is an invalid cast that stops the rest.</summary>
    private static void Run(ActionRegisterData[]? actions)
    {
        if (actions is null) return;
        foreach (var action in actions)
        {
            if (action.m_Action.IsPresent()) ActionCallUtility.Call(action, checkCast: false);
        }
    }
}
