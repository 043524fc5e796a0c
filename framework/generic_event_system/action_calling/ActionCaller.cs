/*
 * Runs an argument-less action: the inherited Call looks it up by index, then passes it to
 * CustomCall, whose NoArgs value goes unused.
 */
using Orvo.Framework.GenericEventSystem.CallingArguments;

namespace Orvo.Framework.GenericEventSystem.ActionCalling;

/// <summary>Calls actions with 0 arguments.</summary>
public sealed class ActionCaller : BaseActionCaller<ActionCaller, CustomAction, NoArgs>
{
    public override void CustomCall(CustomAction customAction, NoArgs args)
    {
        var action = customAction.Action;
        if (action is not null) action();
    }
}
