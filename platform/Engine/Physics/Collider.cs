using System.Numerics;

namespace Orvo.Engine;

/// <summary>Base of the 3D collision shapes; a trigger reports overlaps instead of contacts and blocks nothing.</summary>
public abstract class Collider : Behaviour
{
    private protected Collider() { }

    /// <summary>Whether the collider is a trigger volume.</summary>
    [Stored] public bool IsTrigger { get; set; }

    /// <summary>The body this collider moves with: the nearest rigid body on its object or above it, when that body is active.</summary>
    public Rigidbody? AttachedRigidbody => AttachedBody.Find<Rigidbody>(Transform);

    /// <summary>The shape in world space as its transform places it now.</summary>
    internal abstract OrientedBox GetWorldBox();

    /// <summary>Shape, bounds and body cached by the world for the step under way.</summary>
    internal OrientedBox StepBox;
    internal Vector3 StepBounds;
    internal Rigidbody? StepBody;

    protected internal override void OnEnable() => EngineHost.Current.Physics.Add(this);
    protected internal override void OnDisable() => EngineHost.Current.Physics.Remove(this);
}
