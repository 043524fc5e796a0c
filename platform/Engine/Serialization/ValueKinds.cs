using System.Numerics;

namespace Orvo.Engine.Serialization;

/// <summary>Which types the serializer can hold, and how it sees them.</summary>
internal static class ValueKinds
{
    private static readonly HashSet<Type> Scalars = new()
    {
        typeof(bool), typeof(int), typeof(long), typeof(short), typeof(byte), typeof(uint), typeof(ulong),
        typeof(float), typeof(double), typeof(string),
        typeof(Vector2), typeof(Vector3), typeof(Vector4), typeof(Quaternion), typeof(Color), typeof(Rect),
    };

    public static bool IsScalar(Type t) => Scalars.Contains(t) || t.IsEnum;

    /// <summary>The element type of a list or array field, or null.</summary>
    public static Type? ElementOf(Type t)
    {
        if (t.IsArray && t.GetArrayRank() == 1) return t.GetElementType();
        if (t.IsGenericType && t.GetGenericTypeDefinition() == typeof(List<>)) return t.GetGenericArguments()[0];
        return null;
    }

    /// <summary>True for classes and structs stored member by member (not engine objects, collections or system types).</summary>
    public static bool IsPlain(Type t) =>
        !IsScalar(t) && !typeof(EngineObject).IsAssignableFrom(t) && ElementOf(t) is null && t != typeof(object)
        && !typeof(Delegate).IsAssignableFrom(t) && !t.IsPointer && !t.IsGenericTypeDefinition
        && (t.Namespace is null || !t.Namespace.StartsWith("System", StringComparison.Ordinal))
        && (t.IsValueType || t.IsInterface || t.IsAbstract || t.GetConstructor(Type.EmptyTypes) is not null);

    public static bool IsStorable(Type t)
    {
        if (Nullable.GetUnderlyingType(t) is { } inner) return IsStorable(inner);
        if (IsScalar(t) || t == typeof(object) || typeof(EngineObject).IsAssignableFrom(t)) return true;
        var element = ElementOf(t);
        if (element is not null) return IsStorable(element);
        return IsPlain(t) && (t.IsAbstract || t.IsInterface || t.IsValueType || StoredMembers.HasAny(t));
    }
}
