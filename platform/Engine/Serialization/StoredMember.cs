using System.Reflection;

namespace Orvo.Engine.Serialization;

/// <summary>One stored field or property of a type: its content key, value type and accessors.</summary>
internal sealed class StoredMember
{
    private readonly FieldInfo? _field;
    private readonly PropertyInfo? _property;

    public StoredMember(string key, FieldInfo field) : this(key, field.FieldType) => _field = field;
    public StoredMember(string key, PropertyInfo property) : this(key, property.PropertyType) => _property = property;

    private StoredMember(string key, Type valueType)
    {
        Key = key;
        ValueType = valueType;
        IsPlain = ValueKinds.IsPlain(Nullable.GetUnderlyingType(valueType) ?? valueType);
        MayReferToObjects = ValueKinds.MayReferToObjects(valueType);
    }

    public string Key { get; }
    public Type ValueType { get; }

    /// <summary>True for members read member by member, into the value they already hold.</summary>
    public bool IsPlain { get; }

    /// <summary>False when no value of the member can hold an engine object (numbers, text, lists of them).</summary>
    public bool MayReferToObjects { get; }

    public object? Get(object owner) => _field is not null ? _field.GetValue(owner) : _property!.GetValue(owner);

    public void Set(object owner, object? value)
    {
        if (_field is not null) _field.SetValue(owner, value);
        else _property!.SetValue(owner, value);
    }
}
