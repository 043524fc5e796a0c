namespace Orvo.Engine;

/// <summary>Marks a field or property as stored with scenes, templates and assets (and read by the JSON utility).</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property, Inherited = true)]
public sealed class StoredAttribute : Attribute
{
    public StoredAttribute(string? name = null) => Name = name;

    /// <summary>The key in content files; the member's own name when not given.</summary>
    public string? Name { get; }
}
