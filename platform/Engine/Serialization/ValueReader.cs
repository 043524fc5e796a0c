/*
 * Turns parsed JSON into .NET values, guided by the declared type of the member that will hold
 * them. Read picks the branch by type and JSON shape; lists and plain objects come back to it for
 * their items and members, so nesting of any depth follows the same path. ReadMembers fills an
 * object through its StoredMembers, and is shared by plain objects and assets written in place.
 * Each step extends the content path, so a ContentException can point to the exact value.
 */
using System.Collections;
using System.Text.Json;

namespace Orvo.Engine.Serialization;

/// <summary>Reads a JSON value into a value of a given type: scalars, lists, plain objects, references and assets.</summary>
internal static partial class ValueReader
{
    /// <summary>
    /// List types by element type, so MakeGenericType is not repeated for each list read.
    /// </summary>
    private static readonly System.Collections.Concurrent.ConcurrentDictionary<Type, Type> ListTypes = new();

    /// <summary>Reads <paramref name="e"/> as a <paramref name="type"/>; plain objects are read into <paramref name="existing"/> when it fits.</summary>
    public static object? Read(JsonElement e, Type type, object? existing, string path, ReadContext ctx)
    {
        var underlying = Nullable.GetUnderlyingType(type);
        if (e.ValueKind == JsonValueKind.Null)
        {
            // Null suits classes, interfaces and Nullable<T>; a plain int or struct has no way to
            // hold it.
            if (type.IsValueType && underlying is null) throw ctx.Error(path, $"expected a {type.Name}, found null");
            return null;
        }
        // A nullable is read as its inner type; boxed, an int and an int? with a value are the
        // same.
        type = underlying ?? type;
        // With no declared type, the JSON decides: 3 becomes an int, while 2.5 or a whole number
        // beyond int range becomes a float.
        if (type == typeof(object)) return ReadAny(e, path, ctx);
        if (ValueKinds.IsScalar(type)) return ScalarReader.Read(e, type, path, ctx);
        // This test has to precede the next one: assets are engine objects too, and {"type": ...}
        // would be refused as a malformed reference.
        if (typeof(Asset).IsAssignableFrom(type) && IsEmbeddedAsset(e)) return ReadEmbeddedAsset(e, type, path, ctx);
        // An interface member may hold an engine object or a plain one, so only the JSON's keys
        // can tell; without a reference key it goes on to ReadPlain.
        if (typeof(EngineObject).IsAssignableFrom(type) || (type.IsInterface && IsReference(e))) return ReadReference(e, type, path, ctx);
        if (ValueKinds.ElementOf(type) is { } element) return ReadList(e, type, element, path, ctx);
        // A call list may be written as a bare array. An existing list object is kept, but its
        // calls are replaced, not added to.
        if (type == typeof(CallList) && e.ValueKind == JsonValueKind.Array)
        {
            var calls = existing as CallList ?? new CallList();
            calls.Calls = (List<StoredCall>)ReadList(e, typeof(List<StoredCall>), typeof(StoredCall), path, ctx);
            return calls;
        }
        return ReadPlain(e, type, existing, path, ctx);
    }

    /// <summary>
    /// Sets the members named in a JSON object on <paramref name="target"/>; members not named keep their values.
    /// Every value is read before any is set; with <see cref="ReadContext.ReadIntoCopies"/> nested objects are read into
    /// copies too, so a fault leaves the target as it was.
    /// </summary>
    public static void ReadMembers(object target, JsonElement obj, string path, ReadContext ctx, string? skipKey = null)
    {
        // Runs in two passes: the first finds and reads each named member, the second sets them in
        // the order of the JSON. A key written twice is read twice, and the later value is set
        // last.
        if (obj.ValueKind != JsonValueKind.Object) throw ScalarReader.Expected(ctx, path, "an object of fields", obj);
        var type = target.GetType();
        var values = new List<(StoredMember Member, object? Value, string Path)>();
        foreach (var property in obj.EnumerateObject())
        {
            if (property.Name == skipKey) continue;
            var memberPath = ReadContext.Member(path, property.Name);
            var member = StoredMembers.Find(type, property.Name);
            if (member is null)
            {
                if (ctx.IgnoreUnknownMembers) continue;
                throw ctx.Error(memberPath, UnknownMember(type, property.Name));
            }
            // Only plain members start from their present value, so that parts the JSON leaves out
            // survive; scalars, lists and references are replaced whole. For a struct, Get returns
            // a boxed copy, and what is read into it reaches the target only through Set in the
            // second pass.
            var existing = !member.IsPlain ? null : ctx.ReadIntoCopies ? ObjectCloner.Copy(member.Get(target)) : member.Get(target);
            values.Add((member, Read(property.Value, member.ValueType, existing, memberPath, ctx), memberPath));
        }
        foreach (var (member, value, memberPath) in values)
        {
            ContentOrigins.Note(target, member.Key, ctx.File, memberPath);
            // A property setter that throws is wrapped by reflection, so the inner exception's
            // message is the one shown.
            try { member.Set(target, value); }
            catch (Exception ex) when (ex is ArgumentException or System.Reflection.TargetInvocationException)
            {
                throw new ContentException(ctx.File, memberPath, $"cannot set {member.Key}: {(ex.InnerException ?? ex).Message}", ex);
            }
        }
    }

    /// <summary>
    /// Tells a misspelt name from a member that exists but is not stored. The base types are walked
    /// one by one because reflection does not return a base class's private members from the
    /// derived type.
    /// </summary>
    private static string UnknownMember(Type type, string name)
    {
        const System.Reflection.BindingFlags all = System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.Public | System.Reflection.BindingFlags.NonPublic;
        for (var t = type; t is not null; t = t.BaseType)
        {
            var memberType = t.GetField(name, all)?.FieldType ?? t.GetProperty(name, all)?.PropertyType;
            if (memberType is not null)
                return $"{type.Name}.{name} ({TypeNames.Format(memberType)}) is not stored: content sets [Stored] members and public m_ fields of types it can hold";
        }
        return $"unknown field \"{name}\" on {type.Name}";
    }

    private static object ReadList(JsonElement e, Type listType, Type element, string path, ReadContext ctx)
    {
        if (e.ValueKind != JsonValueKind.Array) throw ScalarReader.Expected(ctx, path, "a list", e);
        // Items are gathered in a List even for an array and copied over at the end. They are read
        // with no existing value, so nothing of a former list's items is merged in.
        var list = (IList)Activator.CreateInstance(ListTypes.GetOrAdd(element, static e => typeof(List<>).MakeGenericType(e)))!;
        var i = 0;
        foreach (var item in e.EnumerateArray()) list.Add(Read(item, element, null, ReadContext.Index(path, i++), ctx));
        if (!listType.IsArray) return list;
        var array = Array.CreateInstance(element, list.Count);
        list.CopyTo(array, 0);
        return array;
    }

    private static object ReadPlain(JsonElement e, Type declared, object? existing, string path, ReadContext ctx)
    {
        if (e.ValueKind != JsonValueKind.Object) throw ScalarReader.Expected(ctx, path, $"an object ({declared.Name})", e);
        var concrete = declared;
        // The "type" key may narrow the declared type to a derived one, and is required when the
        // declared type is abstract or an interface.
        if (e.TryGetProperty("type", out var typeName))
            concrete = ResolveType(typeName, declared, ReadContext.Member(path, "type"), ctx);
        else if (declared.IsAbstract || declared.IsInterface)
            throw ctx.Error(path, $"{declared.Name} is abstract: add a \"type\" key naming a concrete type");
        // Reached when the declared type is object or an interface and "type" names an asset.
        if (typeof(Asset).IsAssignableFrom(concrete)) return ReadEmbeddedAsset(e, concrete, path, ctx);
        if (typeof(EngineObject).IsAssignableFrom(concrete)) throw ctx.Error(path, $"a {concrete.Name} can only be referred to, with {{\"ref\": id}}");
        // Reuse needs the exact same type. If the held object has a = 1 and b = 2 and the JSON
        // gives only b = 5, a stays 1; with a different "type", a new instance starts from its
        // constructor's values.
        var instance = existing is not null && existing.GetType() == concrete ? existing : Create(concrete, path, ctx);
        ReadMembers(instance, e, path, ctx, skipKey: "type");
        // Binding needs the call's members, so it follows ReadMembers; a problem is reported at
        // the call's own path.
        if (instance is StoredCall call && CallBinder.Bind(call) is { } problem) throw ctx.Error(path, problem);
        return instance;
    }

    public static Type ResolveType(JsonElement name, Type mustDerive, string path, ReadContext ctx)
    {
        if (name.ValueKind != JsonValueKind.String) throw ScalarReader.Expected(ctx, path, "a type name", name);
        // Find sets a problem whenever it returns null, which the null-forgiving mark relies on.
        var type = TypeResolver.Find(name.GetString()!, out var problem) ?? throw ctx.Error(path, problem!);
        if (!mustDerive.IsAssignableFrom(type)) throw ctx.Error(path, $"{type.Name} is not a {mustDerive.Name}");
        if (type.IsAbstract || type.IsInterface) throw ctx.Error(path, $"{type.Name} is abstract");
        // A name such as "Pool`1" finds the open definition, which cannot be instantiated.
        if (type.ContainsGenericParameters) throw ctx.Error(path, $"{type.Name} is generic: name its type arguments, as in \"Name<int>\"");
        return type;
    }

    private static object Create(Type type, string path, ReadContext ctx)
    {
        // Structs are exempt because reflection lists no parameterless constructor for one that
        // declares none, yet Activator can still create it.
        if (!type.IsValueType && type.GetConstructor(Type.EmptyTypes) is null)
            throw ctx.Error(path, $"{type.Name} has no constructor without parameters");
        return ObjectFileBuilder.Construct(() => Activator.CreateInstance(type)!, type, path, ctx);
    }

    /// <summary>A value of unknown type (a call's constant argument): flag, number, text, list or reference.</summary>
    private static object? ReadAny(JsonElement e, string path, ReadContext ctx) => e.ValueKind switch
    {
        JsonValueKind.True => true,
        JsonValueKind.False => false,
        JsonValueKind.String => e.GetString(),
        JsonValueKind.Number => e.TryGetInt32(out var i) ? i : e.GetSingle(),
        JsonValueKind.Array => ReadList(e, typeof(List<object>), typeof(object), path, ctx),
        _ when IsReference(e) => ReadReference(e, typeof(EngineObject), path, ctx),
        _ when e.TryGetProperty("type", out _) => ReadPlain(e, typeof(object), null, path, ctx),
        _ => throw ScalarReader.Expected(ctx, path, "a value, a reference or an object with a \"type\"", e),
    };
}
