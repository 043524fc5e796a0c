/*
 * Spreads a six-value bundle over the callable of an action that the inherited Call has already
 * looked up and cast to this signature.
 */
using Orvo.Framework.GenericEventSystem.CallingArguments;

namespace Orvo.Framework.GenericEventSystem.ActionCalling;

/// <summary>Calls actions with 6 arguments.</summary>
public sealed class ActionCaller<T1, T2, T3, T4, T5, T6> : BaseActionCaller<ActionCaller<T1, T2, T3, T4, T5, T6>, CustomAction<T1, T2, T3, T4, T5, T6>, Args<T1, T2, T3, T4, T5, T6>>
{
    public override void CustomCall(CustomAction<T1, T2, T3, T4, T5, T6> customAction, Args<T1, T2, T3, T4, T5, T6> args)
    {
        // Read once, so the null test and the call see one delegate.
        var action = customAction.Action;
        if (action is not null) action(args.m_Arg1, args.m_Arg2, args.m_Arg3, args.m_Arg4, args.m_Arg5, args.m_Arg6);
    }
}
