using System.Numerics;

namespace Orvo.Engine;

/// <summary>The 3D physics of the loaded scenes: bodies, box colliders, triggers, a swing joint and ray casts.</summary>
/// <remarks>
/// Deliberately small: bodies move without rotating, a dynamic body is pushed out of what it overlaps along the
/// contact normal and loses the velocity into it (with simple friction), and no general constraint solver runs.
/// </remarks>
public sealed partial class PhysicsWorld
{
    private readonly EngineHost _host;
    private readonly Registry<Rigidbody> _bodies = new();
    private readonly Registry<SwingJoint> _joints = new();

    internal PhysicsWorld(EngineHost host)
    {
        _host = host;
        _place = Place;
    }

    /// <summary>Acceleration of gravity on bodies that use it.</summary>
    public Vector3 Gravity { get; set; } = new(0f, -9.81f, 0f);

    /// <summary>Colliders closer than this count as touching, so a resting body keeps its contact.</summary>
    public float ContactOffset { get; set; } = 0.01f;

    /// <summary>Share of the normal push that friction may take from sliding (0 frictionless).</summary>
    public float Friction { get; set; } = 0.6f;

    internal void Add(Rigidbody body)
    {
        _bodies.Add(body);
        BodyChanged(body);
    }

    internal void Remove(Rigidbody body)
    {
        _bodies.Remove(body);
        BodyChanged(body);
    }

    internal void Add(SwingJoint joint) => _joints.Add(joint);
    internal void Remove(SwingJoint joint) => _joints.Remove(joint);

    /// <summary>One fixed step: integration, joints, then contacts and triggers (their hooks run last).</summary>
    internal void Step(float dt)
    {
        _bodies.Compact();
        _joints.Compact();
        for (var i = 0; i < _bodies.Count; i++) _bodies[i]?.Integrate(dt, Gravity);
        for (var i = 0; i < _joints.Count; i++) _joints[i]?.Step(dt, Gravity);
        StopFastBodiesAtBlockers();
        FindContacts();
        DispatchEvents();
    }
}
