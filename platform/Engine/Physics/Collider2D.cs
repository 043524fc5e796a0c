using System.Numerics;

namespace Orvo.Engine;

/// <summary>Base of the 2D collision shapes, placed in the x-y plane of their transform.</summary>
public abstract class Collider2D : Behaviour
{
    private protected Collider2D() { }

    /// <summary>Offset of the shape's centre in local coordinates.</summary>
    [Stored] public Vector2 Offset { get; set; }

    /// <summary>The nearest 2D body on this object or above it, when that body is active.</summary>
    public Rigidbody2D? AttachedRigidbody => AttachedBody.Find<Rigidbody2D>(Transform);

    /// <summary>The shape in world space as its transform places it now.</summary>
    internal abstract Shape2D GetWorldShape();

    /// <summary>Shape and body cached by the world for the step under way.</summary>
    internal Shape2D StepShape;
    internal Rigidbody2D? StepBody;

    protected internal override void OnEnable() => EngineHost.Current.Physics2D.Add(this);
    protected internal override void OnDisable() => EngineHost.Current.Physics2D.Remove(this);
}
