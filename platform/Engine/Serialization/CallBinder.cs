/*
 * Turns a stored call into a delegate kept in its Resolved member. Bind tries the target's public
 * instance methods of the stored name and takes the first whose parameters fit, with TryConvert
 * adapting the argument. A name that matches nothing comes back as text for the caller to report.
 */
using System.Collections.Concurrent;
using System.Reflection;
using System.Runtime.ExceptionServices;

namespace Orvo.Engine.Serialization;

/// <summary>Resolves a stored call's method on its target once, so invoking it needs no lookup.</summary>
internal static class CallBinder
{
    /// <summary>Binds the call; returns the problem when its method does not exist on the target, else null.</summary>
    public static string? Bind(StoredCall call)
    {
        // Cleared first, so a failed or targetless bind leaves no delegate from an earlier one.
        call.Resolved = null;
        if (call.Target is null) return null;
        var target = call.Target;
        if (string.IsNullOrEmpty(call.Method)) return $"a call on {target.GetType().Name} names no method";
        foreach (var method in Candidates(target.GetType(), call.Method))
        {
            var parameters = method.GetParameters();
            // A null argument matches parameterless methods only, never a one-parameter method
            // that would accept null.
            if (call.Argument is null && parameters.Length == 0) { call.Resolved = Invoker(method, target, Array.Empty<object?>()); return null; }
            if (call.Argument is not null && parameters.Length == 1 && TryConvert(call.Argument, parameters[0].ParameterType, out var arg))
            {
                call.Resolved = Invoker(method, target, new[] { arg });
                return null;
            }
        }
        var wanted = call.Argument is null ? "taking no argument" : $"taking one argument that accepts {call.Argument.GetType().Name}";
        return $"unknown method \"{call.Method}\" on {target.GetType().Name} (a public method {wanted})";
    }

    /// <summary>
    /// Shared by all calls for the life of the process; names with no match are cached too, as
    /// empty arrays.
    /// </summary>
    private static readonly ConcurrentDictionary<(Type, string), MethodInfo[]> Methods = new();

    private static MethodInfo[] Candidates(Type type, string name) => Methods.GetOrAdd((type, name), static key =>
        key.Item1.GetMethods(BindingFlags.Instance | BindingFlags.Public).Where(m => m.Name == key.Item2 && !m.IsGenericMethodDefinition).ToArray());

    private static Action Invoker(MethodInfo method, object target, object?[] args) => () =>
    {
        // Reflection wraps what the method throws; rethrowing the inner exception this way keeps
        // its type and stack trace.
        try { method.Invoke(target, args); }
        catch (TargetInvocationException ex) when (ex.InnerException is not null) { ExceptionDispatchInfo.Throw(ex.InnerException); }
    };

    private static bool TryConvert(object argument, Type type, out object? converted)
    {
        converted = argument;
        // Exact and derived types pass unchanged, so the cases below only see mismatches: the int
        // 3 for a float parameter becomes 3f.
        if (type.IsInstanceOfType(argument)) return true;
        switch (argument)
        {
            case int i when type == typeof(float): converted = (float)i; return true;
            case int i when type == typeof(double): converted = (double)i; return true;
            case int i when type.IsEnum: converted = Enum.ToObject(type, i); return true;
            case float f when type == typeof(double): converted = (double)f; return true;
            // Names must match in case and be defined, whereas an int becomes an enum value
            // unchecked.
            case string s when type.IsEnum && Enum.IsDefined(type, s): converted = Enum.Parse(type, s); return true;
            case EngineObject obj when typeof(EngineObject).IsAssignableFrom(type) || type.IsInterface:
                converted = ValueReader.Convert(obj, type);
                return converted is not null;
            default: return false;
        }
    }
}
