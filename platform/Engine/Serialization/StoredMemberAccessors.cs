using System.Reflection;
using System.Reflection.Emit;

namespace Orvo.Engine.Serialization;

/// <summary>
/// Compiled accessors of one stored field or property: a boxed read, and a copy from one owner to another that
/// moves the value as its own type (no boxing, no reflection call). Each is made on its own, when first wanted.
/// </summary>
internal static class StoredMemberAccessors
{
    public static Func<object, object?> Getter(FieldInfo? field, PropertyInfo? property)
    {
        var (member, owner, valueType) = Describe(field, property);
        return Method<Func<object, object?>>(member, "get", typeof(object), il =>
        {
            LoadOwner(il, OpCodes.Ldarg_0, owner);
            LoadValue(il, field, property, owner);
            if (valueType.IsValueType) il.Emit(OpCodes.Box, valueType);
        });
    }

    /// <summary>Sets the member of the second owner to the first owner's value; null for a read-only field (written only through reflection).</summary>
    public static Action<object, object>? Copier(FieldInfo? field, PropertyInfo? property)
    {
        if (field is { IsInitOnly: true }) return null;
        var (member, owner, _) = Describe(field, property);
        return Method<Action<object, object>>(member, "copy", null, il =>
        {
            LoadOwner(il, OpCodes.Ldarg_1, owner);
            LoadOwner(il, OpCodes.Ldarg_0, owner);
            LoadValue(il, field, property, owner);
            if (field is not null) il.Emit(OpCodes.Stfld, field);
            else il.Emit(owner.IsValueType ? OpCodes.Call : OpCodes.Callvirt, property!.GetSetMethod(nonPublic: true)!);
        });
    }

    private static (MemberInfo Member, Type Owner, Type ValueType) Describe(FieldInfo? field, PropertyInfo? property)
    {
        var member = (MemberInfo?)field ?? property!;
        return (member, member.DeclaringType!, field?.FieldType ?? property!.PropertyType);
    }
    private static T Method<T>(MemberInfo member, string kind, Type? returns, Action<ILGenerator> body) where T : Delegate
    {
        var parameters = typeof(T) == typeof(Func<object, object?>) ? new[] { typeof(object) } : new[] { typeof(object), typeof(object) };
        var method = new DynamicMethod($"{kind}_{member.DeclaringType!.Name}_{member.Name}", returns, parameters, typeof(StoredMemberAccessors).Module, skipVisibility: true);
        var il = method.GetILGenerator();
        body(il);
        il.Emit(OpCodes.Ret);
        return method.CreateDelegate<T>();
    }

    // A struct owner arrives boxed: its fields are reached through the box, as reflection would.
    private static void LoadOwner(ILGenerator il, OpCode argument, Type owner)
    {
        il.Emit(argument);
        il.Emit(owner.IsValueType ? OpCodes.Unbox : OpCodes.Castclass, owner);
    }

    private static void LoadValue(ILGenerator il, FieldInfo? field, PropertyInfo? property, Type owner)
    {
        if (field is not null) il.Emit(OpCodes.Ldfld, field);
        else il.Emit(owner.IsValueType ? OpCodes.Call : OpCodes.Callvirt, property!.GetGetMethod(nonPublic: true)!);
    }
}
