namespace Orvo.Framework.GenericEventSystem;

/// <summary>Attaches a callable of the first 0 argument types to an event of 1 arguments; the rest are dropped.</summary>
public sealed class ActionConverter0Args<T1> : BaseActionConverter<Action<T1>, Action>
{
    public ActionConverter0Args(Action? internalAction) : base(internalAction) { }

    protected override Action<T1> ConvertAction(Action action) => (value1) => action();
}
