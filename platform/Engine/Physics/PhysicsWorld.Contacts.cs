using System.Numerics;

namespace Orvo.Engine;

public sealed partial class PhysicsWorld
{
    private static readonly Action<Behaviour, Collision> ContactHook = static (b, c) => b.OnContactEnter(c);
    private static readonly Action<Behaviour, Collider> TriggerEnterHook = static (b, c) => b.OnTriggerEnter(c);
    private static readonly Action<Behaviour, Collider> TriggerExitHook = static (b, c) => b.OnTriggerExit(c);

    private readonly Dictionary<ColliderPair<Collider>, int> _touching = new();
    private readonly List<ColliderPair<Collider>> _stale = new();
    private readonly List<ContactEvent> _events = new();
    private readonly List<int> _withBody = new();
    private int _stepNumber;

    private enum ContactKind { ContactEnter, TriggerEnter, TriggerExit }

    private readonly record struct ContactEvent(ContactKind Kind, Collider A, Collider B, Vector3 Point, Vector3 Normal);

    private void FindContacts()
    {
        _stepNumber++;
        _withBody.Clear();
        for (var i = 0; i < _colliders.Count; i++)
        {
            if (_colliders[i] is not { } c) continue;
            c.StepBox = c.GetWorldBox();
            c.StepBounds = c.StepBox.BoundsExtents;
            c.StepBody = c.AttachedRigidbody;
            if (c.StepBody is not null) _withBody.Add(i);
        }
        // Two colliders without a body never touch, so a collider without one is only paired with those that have one:
        // the pairs and their order are those of the full pass, at a cost that grows with colliders times bodies.
        for (var i = 0; i < _colliders.Count; i++)
        {
            if (_colliders[i] is not { } a) continue;
            if (a.StepBody is not null)
            {
                for (var j = i + 1; j < _colliders.Count; j++)
                    if (_colliders[j] is { } b && MayTouch(a, b)) TestPair(a, b);
                continue;
            }
            foreach (var j in _withBody)
                if (j > i && MayTouch(a, _colliders[j]!)) TestPair(a, _colliders[j]!);
        }
        SweepSeparatedPairs();
    }

    private static bool MayTouch(Collider a, Collider b)
    {
        if (a.StepBody is null && b.StepBody is null) return false;
        if (a.StepBody == b.StepBody) return false;
        var gap = Vector3.Abs(a.StepBox.Center - b.StepBox.Center) - a.StepBounds - b.StepBounds;
        return gap.X <= 0.05f && gap.Y <= 0.05f && gap.Z <= 0.05f;
    }

    private void TestPair(Collider a, Collider b)
    {
        if (!BoxOverlap.Test(a.StepBox, b.StepBox, ContactOffset, out var normal, out var depth)) return;
        var trigger = a.IsTrigger || b.IsTrigger;
        if (!trigger && depth > 0f) Resolve(a, b, normal, depth);
        var key = ColliderPair<Collider>.Of(a, b);
        var isNew = !_touching.ContainsKey(key);
        _touching[key] = _stepNumber;
        if (!isNew) return;
        var small = a.StepBox.Volume <= b.StepBox.Volume ? a.StepBox : b.StepBox;
        var large = a.StepBox.Volume <= b.StepBox.Volume ? b.StepBox : a.StepBox;
        var point = large.ClosestPoint(small.Center);
        _events.Add(new ContactEvent(trigger ? ContactKind.TriggerEnter : ContactKind.ContactEnter, a, b, point, normal));
    }

    /// <summary>Pushes the dynamic side(s) apart along the normal (from b toward a) and takes out the closing speed.</summary>
    private void Resolve(Collider a, Collider b, Vector3 normal, float depth)
    {
        var bodyA = a.StepBody is { IsSimulated: true } ba ? ba : null;
        var bodyB = b.StepBody is { IsSimulated: true } bb ? bb : null;
        var invA = bodyA is null ? 0f : 1f / bodyA.Mass;
        var invB = bodyB is null ? 0f : 1f / bodyB.Mass;
        var total = invA + invB;
        if (total <= 0f) return;
        if (bodyA is not null) Push(a, bodyA, normal * (depth * invA / total));
        if (bodyB is not null) Push(b, bodyB, -normal * (depth * invB / total));

        var impulse = ContactResponse.Impulse(a.StepBody?.Velocity ?? Vector3.Zero, b.StepBody?.Velocity ?? Vector3.Zero, normal, total, Friction);
        if (bodyA is not null) bodyA.Velocity += impulse * invA;
        if (bodyB is not null) bodyB.Velocity -= impulse * invB;
    }

    private static void Push(Collider collider, Rigidbody body, Vector3 delta)
    {
        body.Transform.Position += delta;
        collider.StepBox = collider.StepBox.Moved(delta);
    }

    private void SweepSeparatedPairs()
    {
        _stale.Clear();
        foreach (var (pair, step) in _touching)
            if (step != _stepNumber) _stale.Add(pair);
        foreach (var pair in _stale)
        {
            _touching.Remove(pair);
            if (pair.First.IsTrigger || pair.Second.IsTrigger)
                _events.Add(new ContactEvent(ContactKind.TriggerExit, pair.First, pair.Second, Vector3.Zero, Vector3.Zero));
        }
    }

    private void DispatchEvents()
    {
        // Hooks may add or remove colliders and bodies; they run only after the whole step has been computed.
        for (var i = 0; i < _events.Count; i++)
        {
            var e = _events[i];
            switch (e.Kind)
            {
                case ContactKind.ContactEnter:
                    Send(e.A, new Collision(e.B, e.Point, e.Normal), ContactHook);
                    Send(e.B, new Collision(e.A, e.Point, -e.Normal), ContactHook);
                    break;
                case ContactKind.TriggerEnter:
                    Send(e.A, e.B, TriggerEnterHook);
                    Send(e.B, e.A, TriggerEnterHook);
                    break;
                case ContactKind.TriggerExit:
                    Send(e.A, e.B, TriggerExitHook);
                    Send(e.B, e.A, TriggerExitHook);
                    break;
            }
        }
        _events.Clear();
    }

    private void Send<TArg>(Collider receiver, TArg arg, Action<Behaviour, TArg> hook)
    {
        if (receiver.IsDestroyed) return;
        HookDispatch.Send(_host, receiver.SceneObject, receiver.StepBody?.SceneObject, arg, hook);
    }
}
