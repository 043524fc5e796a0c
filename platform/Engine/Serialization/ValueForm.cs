namespace Orvo.Engine.Serialization;

/// <summary>How math values and enums are written.</summary>
internal enum ValueForm
{
    /// <summary>Content files: vectors, colours and rectangles as number lists, quaternions as Euler degrees, enums by name.</summary>
    Content,

    /// <summary>The JSON utility: math values as objects whose members are named by field (quaternions x, y, z, w as they are), enums as numbers.</summary>
    Fields,
}
