using System.Reflection;

namespace Orvo.Engine.Serialization;

/// <summary>One stored field or property of a type: its content key, value type and accessors.</summary>
internal sealed class StoredMember
{
    // Reflection serves a member's first uses, so a cold load compiles nothing for members it meets only a few times.
    private const int UsesBeforeCompiling = 16;

    private readonly FieldInfo? _field;
    private readonly PropertyInfo? _property;
    private StoredMemberAccessors? _compiled;
    private bool _notCompilable;
    private int _uses;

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

    public object? Get(object owner) =>
        Compiled() is { } compiled ? compiled.Get(owner) : _field is not null ? _field.GetValue(owner) : _property!.GetValue(owner);

    /// <summary>Sets the member of <paramref name="target"/> to the value it has in <paramref name="source"/> (both of the owner's type).</summary>
    public void CopyAsIs(object source, object target)
    {
        if (Compiled() is { } compiled) compiled.Copy(source, target);
        else Set(target, Get(source));
    }

    public void Set(object owner, object? value)
    {
        if (_field is not null) _field.SetValue(owner, value);
        else _property!.SetValue(owner, value);
    }

    private StoredMemberAccessors? Compiled()
    {
        if (_compiled is not null || _notCompilable || ++_uses < UsesBeforeCompiling) return _compiled;
        _compiled = StoredMemberAccessors.For(_field, _property);
        _notCompilable = _compiled is null;
        return _compiled;
    }
}
