namespace Orvo.Framework.Attributes;

/// <summary>Marks an engine-object field whose value must be of, or implement, a type.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class TypeRestrictorAttribute : Attribute
{
    private readonly Type m_Type;

    public TypeRestrictorAttribute(Type type) => m_Type = type;

    /// <summary>The type the value must have.</summary>
    public Type ChosenType => m_Type;
}
