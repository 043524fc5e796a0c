/*
 * Turns a listener's failure into one error entry naming the event's delegate type, the failing
 * method, its target and the values fired. Each LogException form renders its values through
 * CallableText, and all of them end in LogFailure. Nothing is caught here: if building or writing
 * the entry throws inside a Report call, Reported ends the pass and rethrows.
 */
using Orvo.Engine;

namespace Orvo.Framework.GenericEventSystem;

// Logging of an action that failed while the event fired, one form per number of values.
public abstract partial class BaseCustomEvent<TAction, TArgs>
{
    private const string ExceptionMessage =
        "Exception was caught by generic event system while invoking event. Event type: {0}, Problematic action: method `{1}` of `{2}` with {3}.\n===Exception: {4}";

    protected void LogException(Exception exception, IActionReference<TAction> reference) =>
        LogFailure(exception, reference, null);

    protected void LogException<T1>(Exception exception, IActionReference<TAction> reference, T1 value) =>
        LogFailure(exception, reference, CallableText.Value(value));

    protected void LogException<T1, T2>(Exception exception, IActionReference<TAction> reference, T1 value1, T2 value2) =>
        LogFailure(exception, reference, string.Join(", ", CallableText.Value(value1), CallableText.Value(value2)));

    protected void LogException<T1, T2, T3>(Exception exception, IActionReference<TAction> reference, T1 value1, T2 value2, T3 value3) =>
        LogFailure(exception, reference, string.Join(", ", CallableText.Value(value1), CallableText.Value(value2), CallableText.Value(value3)));

    protected void LogException<T1, T2, T3, T4>(Exception exception, IActionReference<TAction> reference, T1 value1, T2 value2, T3 value3, T4 value4) =>
        LogFailure(exception, reference, string.Join(", ", CallableText.Value(value1), CallableText.Value(value2), CallableText.Value(value3),
            CallableText.Value(value4)));

    protected void LogException<T1, T2, T3, T4, T5>(Exception exception, IActionReference<TAction> reference, T1 value1, T2 value2, T3 value3, T4 value4,
        T5 value5) =>
        LogFailure(exception, reference, string.Join(", ", CallableText.Value(value1), CallableText.Value(value2), CallableText.Value(value3),
            CallableText.Value(value4), CallableText.Value(value5)));

    protected void LogException<T1, T2, T3, T4, T5, T6>(Exception exception, IActionReference<TAction> reference, T1 value1, T2 value2, T3 value3,
        T4 value4, T5 value5, T6 value6) =>
        LogFailure(exception, reference, string.Join(", ", CallableText.Value(value1), CallableText.Value(value2), CallableText.Value(value3),
            CallableText.Value(value4), CallableText.Value(value5), CallableText.Value(value6)));

    /// <summary>
    /// A null text means the event has no arguments; value texts 1 and 2 arrive as "1, 2" and print
    /// as "event arguments {1, 2}".
    /// </summary>
    private static void LogFailure(Exception exception, IActionReference<TAction> reference, string? argumentsText)
    {
        // A converter's Action is a generated lambda whose name would tell the reader nothing, so
        // the callable it wraps is reported. A direct action has no internal callable and falls
        // back to Action, which is present because firing skips entries without one.
        var reported = reference.InternalAction ?? reference.Action!;
        var withText = argumentsText is null ? "no event arguments" : "event arguments {" + argumentsText + "}";
        // Braces inside a value or the exception text do no harm, as they come in as arguments and
        // not as part of the format.
        var message = string.Format(ExceptionMessage, CallableText.TypeName(typeof(TAction)), reported.Method.Name,
            CallableText.TargetOf(reported), withText, exception);
        // Null for a static method or a target that is not an engine object; the entry is then
        // logged without a context.
        var context = reported.Target as EngineObject;
        Log.Error(message, context.IsPresent() ? context : null);
    }
}
