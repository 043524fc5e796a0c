namespace Orvo.Framework.GenericEventSystem;

/// <summary>Attaches a callable of the first 4 argument types to an event of 5 arguments; the rest are dropped.</summary>
public sealed class ActionConverter4Args<T1, T2, T3, T4, T5> : BaseActionConverter<Action<T1, T2, T3, T4, T5>, Action<T1, T2, T3, T4>>
{
    public ActionConverter4Args(Action<T1, T2, T3, T4>? internalAction) : base(internalAction) { }

    protected override Action<T1, T2, T3, T4, T5> ConvertAction(Action<T1, T2, T3, T4> action) => (value1, value2, value3, value4, value5) => action(value1, value2, value3, value4);
}
