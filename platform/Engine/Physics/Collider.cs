namespace Orvo.Engine;

/// <summary>Base of the 3D collision shapes; a trigger reports overlaps instead of contacts.</summary>
public abstract class Collider : Behaviour
{
    /// <summary>Whether the collider is a trigger volume.</summary>
    [Stored] public bool IsTrigger { get; set; }
}
