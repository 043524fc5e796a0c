namespace Orvo.Framework.GenericEventSystem;

/// <summary>Attaches a callable of the first 1 argument type to an event of 4 arguments; the rest are dropped.</summary>
public sealed class ActionConverter1Args<T1, T2, T3, T4> : BaseActionConverter<Action<T1, T2, T3, T4>, Action<T1>>
{
    public ActionConverter1Args(Action<T1>? internalAction) : base(internalAction) { }

    protected override Action<T1, T2, T3, T4> ConvertAction(Action<T1> action) => (value1, value2, value3, value4) => action(value1);
}
