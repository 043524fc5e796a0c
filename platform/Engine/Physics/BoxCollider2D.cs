using System.Numerics;

namespace Orvo.Engine;

/// <summary>A rectangle in the object's local x-y plane, turned and scaled with its transform.</summary>
public sealed class BoxCollider2D : Collider2D
{
    /// <summary>Width and height in local units.</summary>
    [Stored] public Vector2 Size { get; set; } = Vector2.One;

    internal override Shape2D GetWorldShape()
    {
        var m = Transform.LocalToWorld;
        var x = new Vector2(m.M11, m.M12);
        var y = new Vector2(m.M21, m.M22);
        var center = Vector3.Transform(new Vector3(Offset, 0f), m);
        var half = Vector2.Abs(Size) * 0.5f;
        return Shape2D.Box(new Vector2(center.X, center.Y), x, y, new Vector2(half.X * x.Length(), half.Y * y.Length()));
    }
}
