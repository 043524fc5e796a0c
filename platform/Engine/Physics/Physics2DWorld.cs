/*
 * Advances the 2D bodies by one fixed step and tells behaviours about pairs that have just begun
 * to touch. `Step` integrates the bodies, caches each collider's shape and body for the pass, then
 * tests the pairs, and a push updates the cached shape that later pairs read. `_touching` carries
 * contacts from one step to the next, so only a pair absent from it is queued in `_entered`. Hooks
 * run from `Dispatch` once the pair tests and the sweep of ended contacts are done.
 */
using System.Numerics;

namespace Orvo.Engine;

/// <summary>The 2D physics: bodies with position, velocity, mass and force; box and circle colliders; contact notifications.</summary>
public sealed class Physics2DWorld
{
    private static readonly Action<Behaviour, Collision2D> ContactHook = static (b, c) => b.OnContactEnter2D(c);

    private readonly EngineHost _host;
    private readonly Registry<Rigidbody2D> _bodies = new();
    private readonly Registry<Collider2D> _colliders = new();
    /// <summary>
    /// Holds the step number at which each pair last touched; an entry whose number is behind
    /// `_stepNumber` after the pair tests has come apart.
    /// </summary>
    private readonly Dictionary<ColliderPair<Collider2D>, int> _touching = new();
    private readonly List<ColliderPair<Collider2D>> _stale = new();
    private readonly List<(Collider2D A, Collider2D B, Vector2 Point, Vector2 Normal, Vector2 Relative)> _entered = new();
    private int _stepNumber;

    internal Physics2DWorld(EngineHost host) => _host = host;

    /// <summary>Acceleration of gravity, scaled per body.</summary>
    public Vector2 Gravity { get; set; } = new(0f, -9.81f);

    /// <summary>Shapes closer than this count as touching.</summary>
    public float ContactOffset { get; set; } = 0.01f;

    /// <summary>Share of the normal push that friction may take from sliding.</summary>
    public float Friction { get; set; } = 0.4f;

    internal void Add(Rigidbody2D body) => _bodies.Add(body);
    internal void Remove(Rigidbody2D body) => _bodies.Remove(body);
    internal void Add(Collider2D collider) => _colliders.Add(collider);
    internal void Remove(Collider2D collider) => _colliders.Remove(collider);

    /// <summary>Integrates one fixed step, pushes dynamic bodies out of what they hit, then reports new contacts.</summary>
    internal void Step(float dt)
    {
        _bodies.Compact();
        _colliders.Compact();
        _stepNumber++;
        for (var i = 0; i < _bodies.Count; i++) _bodies[i]?.Integrate(dt, Gravity);
        for (var i = 0; i < _colliders.Count; i++)
            if (_colliders[i] is { } c) { c.StepShape = c.GetWorldShape(); c.StepBody = c.AttachedRigidbody; }
        // Starting `j` at `i + 1` visits a pair once. The order affects the result, since a push
        // changes what later pairs see. Pairs without a body, or sharing one, are skipped.
        for (var i = 0; i < _colliders.Count; i++)
            for (var j = i + 1; j < _colliders.Count; j++)
                if (_colliders[i] is { } a && _colliders[j] is { } b && (a.StepBody is not null || b.StepBody is not null) && a.StepBody != b.StepBody)
                    TestPair(a, b);
        _stale.Clear();
        foreach (var (pair, step) in _touching) if (step != _stepNumber) _stale.Add(pair);
        foreach (var pair in _stale) _touching.Remove(pair);
        Dispatch();
    }

    private void TestPair(Collider2D a, Collider2D b)
    {
        if (!ShapeOverlap2D.Test(a.StepShape, b.StepShape, ContactOffset, out var normal, out var depth)) return;
        // Read before `Resolve` changes the velocities, so the hook gets the speed at impact.
        var relative = (a.StepBody?.Velocity ?? Vector2.Zero) - (b.StepBody?.Velocity ?? Vector2.Zero);
        // A pair with no positive depth still counts as touching, but nothing is pushed.
        if (depth > 0f) Resolve(a, b, normal, depth);
        var key = ColliderPair<Collider2D>.Of(a, b);
        var isNew = !_touching.ContainsKey(key);
        _touching[key] = _stepNumber;
        if (!isNew) return;
        var (small, large) = a.StepShape.Area <= b.StepShape.Area ? (a.StepShape, b.StepShape) : (b.StepShape, a.StepShape);
        _entered.Add((a, b, large.ClosestPoint(small.Center), normal, relative));
    }

    /// <summary>
    /// Splits the push by inverse mass, a missing or kinematic body counting as 0. With masses 1
    /// and 3 and depth 0.4, `total` is 4/3, so a moves 0.3 along the normal and b 0.1 against it.
    /// When neither side can move, it returns before dividing by zero.
    /// </summary>
    private void Resolve(Collider2D a, Collider2D b, Vector2 normal, float depth)
    {
        var bodyA = a.StepBody is { IsKinematic: false } ba ? ba : null;
        var bodyB = b.StepBody is { IsKinematic: false } bb ? bb : null;
        var invA = bodyA is null ? 0f : 1f / bodyA.Mass;
        var invB = bodyB is null ? 0f : 1f / bodyB.Mass;
        var total = invA + invB;
        if (total <= 0f) return;
        var n3 = new Vector3(normal, 0f);
        var impulse = ContactResponse.Impulse(new Vector3(a.StepBody?.Velocity ?? Vector2.Zero, 0f), new Vector3(b.StepBody?.Velocity ?? Vector2.Zero, 0f), n3, total, Friction);
        var change = new Vector2(impulse.X, impulse.Y);
        if (bodyA is not null) Push(a, bodyA, normal * (depth * invA / total), change * invA);
        if (bodyB is not null) Push(b, bodyB, -normal * (depth * invB / total), -change * invB);
    }

    private static void Push(Collider2D collider, Rigidbody2D body, Vector2 delta, Vector2 velocityChange)
    {
        body.Position += delta;
        body.Velocity += velocityChange;
        collider.StepShape = collider.StepShape.Moved(delta);
    }

    private void Dispatch()
    {
        for (var i = 0; i < _entered.Count; i++)
        {
            var (a, b, point, normal, relative) = _entered[i];
            Send(a, new Collision2D(b, point, normal, relative));
            // The normal points from b toward a, so b gets it and the relative velocity negated.
            Send(b, new Collision2D(a, point, -normal, -relative));
        }
        _entered.Clear();
    }

    private void Send(Collider2D receiver, Collision2D collision)
    {
        // A hook run earlier in this dispatch may have destroyed the receiver.
        if (receiver.IsDestroyed) return;
        HookDispatch.Send(_host, receiver.SceneObject, receiver.StepBody?.SceneObject, collision, ContactHook);
    }
}
