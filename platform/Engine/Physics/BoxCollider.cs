using System.Numerics;

namespace Orvo.Engine;

/// <summary>A box shape in the object's local space, turned and scaled with its transform.</summary>
public sealed class BoxCollider : Collider
{
    /// <summary>Size of the box in local units.</summary>
    [Stored] public Vector3 Size { get; set; } = Vector3.One;

    /// <summary>Centre of the box in local coordinates.</summary>
    [Stored] public Vector3 Center { get; set; }

    internal override OrientedBox GetWorldBox() => OrientedBox.From(Transform.LocalToWorld, Center, Size);
}
