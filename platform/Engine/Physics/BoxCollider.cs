using System.Numerics;

namespace Orvo.Engine;

/// <summary>A box shape in the object's local space, turned and scaled with its transform.</summary>
public sealed class BoxCollider : Collider
{
    private Vector3 _size = Vector3.One;
    private Vector3 _center;

    /// <summary>Size of the box in local units.</summary>
    [Stored] public Vector3 Size { get => _size; set { _size = value; MarkChanged(); } }

    /// <summary>Centre of the box in local coordinates.</summary>
    [Stored] public Vector3 Center { get => _center; set { _center = value; MarkChanged(); } }

    internal override OrientedBox GetWorldBox() => OrientedBox.From(Transform.LocalToWorld, Center, Size);
}
