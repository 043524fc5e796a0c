using System.Numerics;
using System.Runtime.InteropServices;

namespace Orvo.Engine;

public sealed partial class PhysicsWorld
{
    private static readonly Action<Behaviour, Collision> ContactHook = static (b, c) => b.OnContactEnter(c);
    private static readonly Action<Behaviour, Collider> TriggerEnterHook = static (b, c) => b.OnTriggerEnter(c);
    private static readonly Action<Behaviour, Collider> TriggerExitHook = static (b, c) => b.OnTriggerExit(c);

    private readonly Dictionary<ColliderPair<Collider>, int> _touching = new();
    private readonly List<ColliderPair<Collider>> _stale = new();
    private readonly List<ContactEvent> _events = new();
    private readonly List<CandidatePair> _pairs = new();
    private readonly OverlapMemo _overlaps = new();
    // Colliders closer than ContactGap may touch; candidates are gathered with more room, so rounding never drops one.
    private const float ContactGap = 0.05f;
    private const float BroadGap = 0.1f;
    private int _stepNumber;
    // Pairs found overlapping in this pass: when they are as many as the pairs touching, none has come apart.
    private int _touchedThisStep;

    private enum ContactKind { ContactEnter, TriggerEnter, TriggerExit }

    private readonly record struct ContactEvent(ContactKind Kind, Collider A, Collider B, Vector3 Point, Vector3 Normal);

    // Pairs are tested in registration order of their first, then their second collider, as a pass over all pairs
    // would: a push moves a body and changes what later pairs see, so the order decides the result.
    private void FindContacts()
    {
        _stepNumber++;
        SyncColliders();
        _overlaps.BeginPass();
        _touchedThisStep = 0;
        GatherPairs();
        for (var p = 0; p < _pairs.Count; p++)
        {
            var (a, b) = _pairs[p];
            if (MayTouch(a, b)) TestPair(a, b, p);
        }
        SweepSeparatedPairs();
    }

    private static bool MayTouch(Collider a, Collider b, float gapLimit = ContactGap)
    {
        if (a.StepBody is null && b.StepBody is null) return false;
        if (a.StepBody == b.StepBody) return false;
        var gap = Vector3.Abs(a.StepBox.Center - b.StepBox.Center) - a.StepBounds - b.StepBounds;
        return gap.X <= gapLimit && gap.Y <= gapLimit && gap.Z <= gapLimit;
    }

    private void TestPair(Collider a, Collider b, int position)
    {
        if (!_overlaps.Test(a, b, ContactOffset, out var normal, out var depth, out var touchingBefore)) return;
        var trigger = a.IsTrigger || b.IsTrigger;
        if (!trigger && depth > 0f && Resolve(a, b, normal, depth))
        {
            if (a.StepBody is not null) AddPairsOf(a, position);
            if (b.StepBody is not null) AddPairsOf(b, position);
        }
        _touchedThisStep++;
        // Touching in the last pass, so still kept; its step number is brought up to date only if a sweep needs it.
        if (touchingBefore) return;
        ref var step = ref CollectionsMarshal.GetValueRefOrAddDefault(_touching, ColliderPair<Collider>.Of(a, b), out var wasTouching);
        step = _stepNumber;
        if (wasTouching) return;
        var small = a.StepBox.Volume <= b.StepBox.Volume ? a.StepBox : b.StepBox;
        var large = a.StepBox.Volume <= b.StepBox.Volume ? b.StepBox : a.StepBox;
        var point = large.ClosestPoint(small.Center);
        _events.Add(new ContactEvent(trigger ? ContactKind.TriggerEnter : ContactKind.ContactEnter, a, b, point, normal));
    }

    /// <summary>Pushes the dynamic side(s) apart along the normal (from b toward a) and takes out the closing speed; false when neither moves.</summary>
    private bool Resolve(Collider a, Collider b, Vector3 normal, float depth)
    {
        var bodyA = a.StepBody is { IsSimulated: true } ba ? ba : null;
        var bodyB = b.StepBody is { IsSimulated: true } bb ? bb : null;
        var invA = bodyA is null ? 0f : 1f / bodyA.Mass;
        var invB = bodyB is null ? 0f : 1f / bodyB.Mass;
        var total = invA + invB;
        if (total <= 0f) return false;
        if (bodyA is not null) Push(a, bodyA, normal * (depth * invA / total));
        if (bodyB is not null) Push(b, bodyB, -normal * (depth * invB / total));

        var impulse = ContactResponse.Impulse(a.StepBody?.Velocity ?? Vector3.Zero, b.StepBody?.Velocity ?? Vector3.Zero, normal, total, Friction);
        if (bodyA is not null) bodyA.Velocity += impulse * invA;
        if (bodyB is not null) bodyB.Velocity -= impulse * invB;
        return true;
    }

    private static void Push(Collider collider, Rigidbody body, Vector3 delta)
    {
        body.Transform.Position += delta;
        collider.MoveStepBox(delta);
    }

    private void SweepSeparatedPairs()
    {
        if (_touchedThisStep == _touching.Count) return;
        _overlaps.ForEachHit(this, static (world, a, b) => world._touching[ColliderPair<Collider>.Of(a, b)] = world._stepNumber);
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
