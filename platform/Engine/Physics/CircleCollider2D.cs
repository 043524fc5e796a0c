using System.Numerics;

namespace Orvo.Engine;

/// <summary>A circle in the object's local x-y plane; its radius grows with the larger of the x and y scales.</summary>
public sealed class CircleCollider2D : Collider2D
{
    /// <summary>Radius in local units.</summary>
    [Stored] public float Radius { get; set; } = 0.5f;

    internal override Shape2D GetWorldShape()
    {
        var center = Transform.TransformPoint(new Vector3(Offset, 0f));
        var scale = Transform.LossyScale;
        return Shape2D.Circle(new Vector2(center.X, center.Y), MathF.Abs(Radius) * MathF.Max(MathF.Abs(scale.X), MathF.Abs(scale.Y)));
    }
}
