namespace Orvo.Framework.Attributes;

/// <summary>Marks a field edited as a pick-list of the assets of a type.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class AssetPopupAttribute : Attribute
{
    private readonly Type m_Type;
    private readonly bool m_IncludeNone;

    public AssetPopupAttribute(Type type, bool includeNone)
    {
        m_Type = type;
        m_IncludeNone = includeNone;
    }

    /// <summary>The type of the listed assets.</summary>
    public Type ChosenType => m_Type;

    /// <summary>Whether the list offers a none entry.</summary>
    public bool IncludeNone => m_IncludeNone;
}
