/*
 * Passes two bundled values to an action found by the inherited Call; exceptions from the callable
 * propagate, as nothing here catches them.
 */
using Orvo.Framework.GenericEventSystem.CallingArguments;

namespace Orvo.Framework.GenericEventSystem.ActionCalling;

/// <summary>Calls actions with 2 arguments.</summary>
public sealed class ActionCaller<T1, T2> : BaseActionCaller<ActionCaller<T1, T2>, CustomAction<T1, T2>, Args<T1, T2>>
{
    public override void CustomCall(CustomAction<T1, T2> customAction, Args<T1, T2> args)
    {
        var action = customAction.Action;
        if (action is not null) action(args.m_Arg1, args.m_Arg2);
    }
}
