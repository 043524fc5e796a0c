using System.Reflection;
using System.Reflection.Emit;

namespace Orvo.Engine.Serialization;

/// <summary>
/// Compiled accessors of one stored field or property: a boxed read, and a copy from one owner to another that
/// moves the value as its own type (no boxing, no reflection call).
/// </summary>
internal sealed class StoredMemberAccessors
{
    private StoredMemberAccessors(Func<object, object?> get, Action<object, object> copy)
    {
        Get = get;
        Copy = copy;
    }

    public Func<object, object?> Get { get; }

    /// <summary>Sets the member of the second owner to the first owner's value.</summary>
    public Action<object, object> Copy { get; }

    /// <summary>Accessors for the member, or null for a read-only field (written only through reflection).</summary>
    public static StoredMemberAccessors? For(FieldInfo? field, PropertyInfo? property)
    {
        if (field is { IsInitOnly: true }) return null;
        var member = (MemberInfo?)field ?? property!;
        var owner = member.DeclaringType!;
        var valueType = field?.FieldType ?? property!.PropertyType;

        var get = Method<Func<object, object?>>(member, "get", typeof(object), il =>
        {
            LoadOwner(il, OpCodes.Ldarg_0, owner);
            LoadValue(il, field, property, owner);
            if (valueType.IsValueType) il.Emit(OpCodes.Box, valueType);
        });
        var copy = Method<Action<object, object>>(member, "copy", null, il =>
        {
            LoadOwner(il, OpCodes.Ldarg_1, owner);
            LoadOwner(il, OpCodes.Ldarg_0, owner);
            LoadValue(il, field, property, owner);
            if (field is not null) il.Emit(OpCodes.Stfld, field);
            else il.Emit(owner.IsValueType ? OpCodes.Call : OpCodes.Callvirt, property!.GetSetMethod(nonPublic: true)!);
        });
        return new StoredMemberAccessors(get, copy);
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
