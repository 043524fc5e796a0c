/*
 * Handles three-argument calls: a lookup that yields no action ends in the inherited Call, so
 * CustomCall only has to deal with an absent callable.
 */
using Orvo.Framework.GenericEventSystem.CallingArguments;

namespace Orvo.Framework.GenericEventSystem.ActionCalling;

/// <summary>Calls actions with 3 arguments.</summary>
public sealed class ActionCaller<T1, T2, T3> : BaseActionCaller<ActionCaller<T1, T2, T3>, CustomAction<T1, T2, T3>, Args<T1, T2, T3>>
{
    public override void CustomCall(CustomAction<T1, T2, T3> customAction, Args<T1, T2, T3> args)
    {
        var action = customAction.Action;
        if (action is not null) action(args.m_Arg1, args.m_Arg2, args.m_Arg3);
    }
}
