/*
 * Handles four-argument calls; the base class keeps its instance in a static field of a generic
 * type, so each combination of type arguments has its own caller.
 */
using Orvo.Framework.GenericEventSystem.CallingArguments;

namespace Orvo.Framework.GenericEventSystem.ActionCalling;

/// <summary>Calls actions with 4 arguments.</summary>
public sealed class ActionCaller<T1, T2, T3, T4> : BaseActionCaller<ActionCaller<T1, T2, T3, T4>, CustomAction<T1, T2, T3, T4>, Args<T1, T2, T3, T4>>
{
    public override void CustomCall(CustomAction<T1, T2, T3, T4> customAction, Args<T1, T2, T3, T4> args)
    {
        var action = customAction.Action;
        if (action is not null) action(args.m_Arg1, args.m_Arg2, args.m_Arg3, args.m_Arg4);
    }
}
