using System.Numerics;

namespace Orvo.Engine;

/// <summary>A 3D body moved by the physics world (dynamic) or by code and tweens (kinematic).</summary>
public sealed class Rigidbody : Behaviour
{
    private float _mass = 1f;
    private float _drag;
    private Vector3 _acceleration;
    private Vector3? _moveTarget;

    /// <summary>Mass in kilograms; must be positive.</summary>
    [Stored] public float Mass
    {
        get => _mass;
        set => _mass = value > 0f && float.IsFinite(value) ? value : throw new ArgumentOutOfRangeException(nameof(value), value, "Mass must be positive.");
    }

    /// <summary>Linear damping per second; zero or more.</summary>
    [Stored] public float Drag
    {
        get => _drag;
        set => _drag = value >= 0f && float.IsFinite(value) ? value : throw new ArgumentOutOfRangeException(nameof(value), value, "Drag must be zero or positive.");
    }

    /// <summary>Whether the world's gravity pulls the body.</summary>
    [Stored] public bool UseGravity { get; set; } = true;

    /// <summary>A kinematic body is moved only by code; it pushes dynamic bodies and still reports contacts.</summary>
    [Stored] public bool IsKinematic { get; set; }

    /// <summary>Velocity in units per second.</summary>
    public Vector3 Velocity { get; set; }

    /// <summary>World position of the body's object.</summary>
    public Vector3 Position { get => Transform.Position; set => Transform.Position = value; }

    /// <summary>Adds a force; continuous modes act over the next physics step, the others change the velocity now.</summary>
    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force)
    {
        if (IsKinematic) return;
        var (isContinuous, divisor) = ForceModes.Resolve(mode, _mass);
        if (isContinuous) _acceleration += force / divisor;
        else Velocity += force / divisor;
    }

    /// <summary>Moves the body to a world position at the next physics step (so contacts on the way are seen there).</summary>
    public void MovePosition(Vector3 position) => _moveTarget = position;

    /// <summary>Whether this body is moved by the world's integration (dynamic and not held by a joint).</summary>
    internal bool IsSimulated => !IsKinematic && Joint is null;

    /// <summary>The active swing joint holding this body, if any.</summary>
    internal SwingJoint? Joint { get; set; }

    internal void Integrate(float dt, Vector3 gravity)
    {
        var target = _moveTarget;
        _moveTarget = null;
        // A joint-held body keeps its forces for the joint, which steps after integration.
        if (Joint is not null && !IsKinematic) return;
        var acceleration = TakeAcceleration();
        StepTravel = Vector3.Zero;
        if (target is { } moveTo) { Transform.Position = moveTo; return; }
        if (IsKinematic) return;
        var velocity = Velocity + (UseGravity ? gravity + acceleration : acceleration) * dt;
        if (_drag > 0f) velocity /= 1f + _drag * dt;
        Velocity = velocity;
        StepTravel = velocity * dt;
        if (velocity != Vector3.Zero) Transform.Position += StepTravel;
    }

    /// <summary>How far the last integration moved the body.</summary>
    internal Vector3 StepTravel { get; private set; }

    /// <summary>Forces added to a joint-held body, taken by its joint.</summary>
    internal Vector3 TakeAcceleration()
    {
        var acceleration = _acceleration;
        _acceleration = Vector3.Zero;
        return acceleration;
    }

    protected internal override void OnEnable() => EngineHost.Current.Physics.Add(this);
    protected internal override void OnDisable() => EngineHost.Current.Physics.Remove(this);

    // Even a disabled body hides the bodies above it from the colliders below; once it is gone, they move with those.
    protected internal override void OnDestroy() => EngineHost.Current.Physics.BodyChanged(this);
}
