using System.Reflection;

namespace Orvo.Framework.Attributes;

/// <summary>Marks a field with an identifier and a name by which editing tools find it.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class EditorModifiableAttribute : Attribute
{
    private const BindingFlags InstanceFields = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    public EditorModifiableAttribute(int fieldID, string fieldName)
    {
        FieldID = fieldID;
        FieldName = fieldName;
    }

    public int FieldID { get; }
    public string FieldName { get; }

    /// <summary>The name of the first instance field of <typeparamref name="T"/> marked with this identifier, or null.</summary>
    public static string? GetPropertyName<T>(int attributeFieldID) => Find<T>(a => a.FieldID == attributeFieldID);

    /// <summary>The name of the first instance field of <typeparamref name="T"/> marked with this name, or null.</summary>
    public static string? GetPropertyName<T>(string attributeFieldName) => Find<T>(a => a.FieldName == attributeFieldName);

    private static string? Find<T>(Func<EditorModifiableAttribute, bool> matches)
    {
        foreach (var field in typeof(T).GetFields(InstanceFields))
            if (field.GetCustomAttribute<EditorModifiableAttribute>() is { } attribute && matches(attribute)) return field.Name;
        return null;
    }
}
