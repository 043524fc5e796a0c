using System.Globalization;
using System.Reflection;

namespace Orvo.Framework.GenericEventSystem;

/// <summary>Readable texts of callables, types and argument values for messages.</summary>
internal static class CallableText
{
    public const string NoTarget = "no target (free function)";
    public const string AbsentValue = "null";

    /// <summary>"Type.Method(ArgType, ...)" of a callable, or "null" when absent.</summary>
    public static string Of(Delegate? callable) =>
        callable is null ? AbsentValue : $"{callable.Method.DeclaringType?.Name}.{callable.Method.Name}({OfTypes(Parameters(callable.Method))})";

    /// <summary>The types' readable names joined by ", ".</summary>
    public static string OfTypes(IEnumerable<Type>? types) => types is null ? "" : string.Join(", ", types.Select(TypeName));

    /// <summary>A type's name with its generic arguments, e.g. Action&lt;Int32, String&gt;.</summary>
    public static string TypeName(Type type)
    {
        if (!type.IsGenericType) return type.Name;
        var name = type.Name[..type.Name.IndexOf('`')];
        return $"{name}<{OfTypes(type.GetGenericArguments())}>";
    }

    /// <summary>The text form of the callable's target object.</summary>
    public static string TargetOf(Delegate callable) => callable.Target?.ToString() ?? NoTarget;

    /// <summary>The invariant text form of an argument value.</summary>
    public static string Value<T>(T value) => value is null ? AbsentValue : Convert.ToString(value, CultureInfo.InvariantCulture) ?? AbsentValue;

    private static IEnumerable<Type> Parameters(MethodInfo method) => method.GetParameters().Select(p => p.ParameterType);
}
