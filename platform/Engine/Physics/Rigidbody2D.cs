using System.Numerics;

namespace Orvo.Engine;

/// <summary>A body of the 2D physics, moving in the x-y plane of its transform (z is left alone).</summary>
public sealed class Rigidbody2D : Behaviour
{
    private float _mass = 1f;
    private Vector2 _acceleration;
    private Vector2? _moveTarget;

    /// <summary>Mass; must be positive.</summary>
    [Stored] public float Mass
    {
        get => _mass;
        set => _mass = value > 0f && float.IsFinite(value) ? value : throw new ArgumentOutOfRangeException(nameof(value), value, "Mass must be positive.");
    }

    /// <summary>Multiplier of the 2D world's gravity for this body (0 floats).</summary>
    [Stored] public float GravityScale { get; set; } = 1f;

    /// <summary>Linear damping per second.</summary>
    [Stored] public float Drag { get; set; }

    /// <summary>A kinematic body is moved only by code; it still reports contacts.</summary>
    [Stored] public bool IsKinematic { get; set; }

    /// <summary>Velocity in units per second.</summary>
    public Vector2 Velocity { get; set; }

    /// <summary>World x and y of the body's object.</summary>
    public Vector2 Position
    {
        get { var p = Transform.Position; return new Vector2(p.X, p.Y); }
        set => Transform.Position = new Vector3(value, Transform.Position.Z);
    }

    /// <summary>Adds a force; continuous modes act over the next physics step, the others change the velocity now.</summary>
    public void AddForce(Vector2 force, ForceMode mode = ForceMode.Force)
    {
        if (IsKinematic) return;
        var (isContinuous, divisor) = ForceModes.Resolve(mode, _mass);
        if (isContinuous) _acceleration += force / divisor;
        else Velocity += force / divisor;
    }

    /// <summary>Moves the body to a position at the next physics step.</summary>
    public void MovePosition(Vector2 position) => _moveTarget = position;

    internal void Integrate(float dt, Vector2 gravity)
    {
        var target = _moveTarget;
        _moveTarget = null;
        var acceleration = _acceleration;
        _acceleration = Vector2.Zero;
        if (target is { } moveTo) { Position = moveTo; return; }
        if (IsKinematic) return;
        var velocity = (Velocity + (gravity * GravityScale + acceleration) * dt) / (1f + MathF.Max(0f, Drag) * dt);
        Velocity = velocity;
        if (velocity != Vector2.Zero) Position += velocity * dt;
    }

    protected internal override void OnEnable() => EngineHost.Current.Physics2D.Add(this);
    protected internal override void OnDisable() => EngineHost.Current.Physics2D.Remove(this);
}
