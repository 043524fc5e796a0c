namespace Orvo.Framework.GenericEventSystem;

/// <summary>Attaches a callable of the first 3 argument types to an event of 4 arguments; the rest are dropped.</summary>
public sealed class ActionConverter3Args<T1, T2, T3, T4> : BaseActionConverter<Action<T1, T2, T3, T4>, Action<T1, T2, T3>>
{
    public ActionConverter3Args(Action<T1, T2, T3>? internalAction) : base(internalAction) { }

    protected override Action<T1, T2, T3, T4> ConvertAction(Action<T1, T2, T3> action) => (value1, value2, value3, value4) => action(value1, value2, value3);
}
