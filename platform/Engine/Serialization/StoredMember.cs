using System.Reflection;

namespace Orvo.Engine.Serialization;

/// <summary>One stored field or property of a type: its content key, value type and accessors.</summary>
internal sealed class StoredMember
{
    private readonly FieldInfo? _field;
    private readonly PropertyInfo? _property;

    public StoredMember(string key, FieldInfo field) { Key = key; _field = field; ValueType = field.FieldType; }
    public StoredMember(string key, PropertyInfo property) { Key = key; _property = property; ValueType = property.PropertyType; }

    public string Key { get; }
    public Type ValueType { get; }

    public object? Get(object owner) => _field is not null ? _field.GetValue(owner) : _property!.GetValue(owner);

    public void Set(object owner, object? value)
    {
        if (_field is not null) _field.SetValue(owner, value);
        else _property!.SetValue(owner, value);
    }
}
