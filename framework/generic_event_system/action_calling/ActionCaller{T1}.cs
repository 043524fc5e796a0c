/*
 * Passes one bundled value to the action the inherited Call found; the single-value bundle names
 * its field m_Arg, without a number.
 */
using Orvo.Framework.GenericEventSystem.CallingArguments;

namespace Orvo.Framework.GenericEventSystem.ActionCalling;

/// <summary>Calls actions with 1 argument.</summary>
public sealed class ActionCaller<T1> : BaseActionCaller<ActionCaller<T1>, CustomAction<T1>, Args<T1>>
{
    public override void CustomCall(CustomAction<T1> customAction, Args<T1> args)
    {
        var action = customAction.Action;
        if (action is not null) action(args.m_Arg);
    }
}
