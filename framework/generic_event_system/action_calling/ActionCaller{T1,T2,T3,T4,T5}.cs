/*
 * Completes a five-argument call: the inherited Call finds the action by index and CustomCall
 * unpacks the bundle into its callable.
 */
using Orvo.Framework.GenericEventSystem.CallingArguments;

namespace Orvo.Framework.GenericEventSystem.ActionCalling;

/// <summary>Calls actions with 5 arguments.</summary>
public sealed class ActionCaller<T1, T2, T3, T4, T5> : BaseActionCaller<ActionCaller<T1, T2, T3, T4, T5>, CustomAction<T1, T2, T3, T4, T5>, Args<T1, T2, T3, T4, T5>>
{
    public override void CustomCall(CustomAction<T1, T2, T3, T4, T5> customAction, Args<T1, T2, T3, T4, T5> args)
    {
        var action = customAction.Action;
        // Values are passed by position, so their order must match T1 to T5.
        if (action is not null) action(args.m_Arg1, args.m_Arg2, args.m_Arg3, args.m_Arg4, args.m_Arg5);
    }
}
