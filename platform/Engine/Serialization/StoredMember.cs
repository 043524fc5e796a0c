using System.Reflection;

namespace Orvo.Engine.Serialization;

/// <summary>One stored field or property of a type: its content key, value type and accessors.</summary>
internal sealed class StoredMember
{
    // Reflection serves a member's first uses, so a cold load compiles nothing for members it meets only a few times.
    private const int UsesBeforeCompiling = 16;

    private readonly FieldInfo? _field;
    private readonly PropertyInfo? _property;
    private Func<object, object?>? _getter;
    private Action<object, object>? _copier;
    private int _gets;
    private int _copies;

    public StoredMember(string key, FieldInfo field) : this(key, field.FieldType) => _field = field;
    public StoredMember(string key, PropertyInfo property) : this(key, property.PropertyType) => _property = property;

    private StoredMember(string key, Type valueType)
    {
        Key = key;
        ValueType = valueType;
        IsPlain = ValueKinds.IsPlain(Nullable.GetUnderlyingType(valueType) ?? valueType);
        MayReferToObjects = ValueKinds.MayReferToObjects(valueType);
        IsCopiedAsIs = valueType == typeof(string) || ValueKinds.IsScalar(Nullable.GetUnderlyingType(valueType) ?? valueType);
    }

    public string Key { get; }
    public Type ValueType { get; }

    /// <summary>True for members read member by member, into the value they already hold.</summary>
    public bool IsPlain { get; }

    /// <summary>False when no value of the member can hold an engine object (numbers, text, lists of them).</summary>
    public bool MayReferToObjects { get; }

    /// <summary>True when a copy takes the value as it is (numbers, text, colours and other scalars): see <see cref="CopyAsIs"/>.</summary>
    public bool IsCopiedAsIs { get; }

    public object? Get(object owner)
    {
        if (_getter is null && ++_gets >= UsesBeforeCompiling) _getter = StoredMemberAccessors.Getter(_field, _property);
        return _getter is not null ? _getter(owner) : _field is not null ? _field.GetValue(owner) : _property!.GetValue(owner);
    }

    /// <summary>Sets the member of <paramref name="target"/> to the value it has in <paramref name="source"/> (both of the owner's type).</summary>
    public void CopyAsIs(object source, object target)
    {
        // A read-only field has no copier: its count runs on and reflection keeps serving it.
        if (_copier is null && ++_copies == UsesBeforeCompiling) _copier = StoredMemberAccessors.Copier(_field, _property);
        if (_copier is not null) _copier(source, target);
        else Set(target, _field is not null ? _field.GetValue(source) : _property!.GetValue(source));
    }

    public void Set(object owner, object? value)
    {
        if (_field is not null) _field.SetValue(owner, value);
        else _property!.SetValue(owner, value);
    }
}
