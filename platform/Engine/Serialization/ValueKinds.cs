using System.Collections.Concurrent;
using System.Numerics;

namespace Orvo.Engine.Serialization;

/// <summary>Which types the serializer can hold, and how it sees them; worked out once per type.</summary>
internal static class ValueKinds
{
    private static readonly HashSet<Type> Scalars = new()
    {
        typeof(bool), typeof(int), typeof(long), typeof(short), typeof(byte), typeof(uint), typeof(ulong),
        typeof(float), typeof(double), typeof(string),
        typeof(Vector2), typeof(Vector3), typeof(Vector4), typeof(Quaternion), typeof(Color), typeof(Rect),
    };

    private sealed record Shape(bool IsScalar, Type? Element, bool IsPlain, bool CanMake);

    private static readonly ConcurrentDictionary<Type, Shape> Shapes = new();

    private static Shape Of(Type t) => Shapes.TryGetValue(t, out var known) ? known : Shapes.GetOrAdd(t, Find);

    private static Shape Find(Type t)
    {
        var scalar = Scalars.Contains(t) || t.IsEnum;
        Type? element = null;
        if (t.IsArray && t.GetArrayRank() == 1) element = t.GetElementType();
        else if (t.IsGenericType && t.GetGenericTypeDefinition() == typeof(List<>)) element = t.GetGenericArguments()[0];
        var hasEmptyConstructor = t.GetConstructor(Type.EmptyTypes) is not null;
        var plain = !scalar && !typeof(EngineObject).IsAssignableFrom(t) && element is null && t != typeof(object)
            && !typeof(Delegate).IsAssignableFrom(t) && !t.IsPointer && !t.IsGenericTypeDefinition
            && (t.Namespace is null || !t.Namespace.StartsWith("System", StringComparison.Ordinal))
            && (t.IsValueType || t.IsInterface || t.IsAbstract || hasEmptyConstructor);
        return new Shape(scalar, element, plain, !t.IsAbstract && (t.IsValueType || hasEmptyConstructor));
    }

    public static bool IsScalar(Type t) => Of(t).IsScalar;

    /// <summary>The element type of a list or array field, or null.</summary>
    public static Type? ElementOf(Type t) => Of(t).Element;

    /// <summary>True for classes and structs stored member by member (not engine objects, collections or system types).</summary>
    public static bool IsPlain(Type t) => Of(t).IsPlain;

    /// <summary>True for plain types a copy can be made of (concrete, with a constructor without parameters).</summary>
    public static bool CanMakePlain(Type t) => Of(t) is { IsPlain: true, CanMake: true };

    /// <summary>False for values that can never lead to an engine object: scalars, and lists of scalars.</summary>
    public static bool MayReferToObjects(Type t)
    {
        var shape = Of(Nullable.GetUnderlyingType(t) ?? t);
        return !shape.IsScalar && (shape.Element is null || MayReferToObjects(shape.Element));
    }

    public static bool IsStorable(Type t)
    {
        if (Nullable.GetUnderlyingType(t) is { } inner) return IsStorable(inner);
        if (IsScalar(t) || t == typeof(object) || typeof(EngineObject).IsAssignableFrom(t)) return true;
        var element = ElementOf(t);
        if (element is not null) return IsStorable(element);
        return IsPlain(t) && (t.IsAbstract || t.IsInterface || t.IsValueType || StoredMembers.HasAny(t));
    }
}
