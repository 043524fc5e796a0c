namespace Orvo.Framework.GenericEventSystem;

/// <summary>Attaches a callable of the first 0 argument types to an event of 3 arguments; the rest are dropped.</summary>
public sealed class ActionConverter0Args<T1, T2, T3> : BaseActionConverter<Action<T1, T2, T3>, Action>
{
    public ActionConverter0Args(Action? internalAction) : base(internalAction) { }

    protected override Action<T1, T2, T3> ConvertAction(Action action) => (value1, value2, value3) => action();
}
