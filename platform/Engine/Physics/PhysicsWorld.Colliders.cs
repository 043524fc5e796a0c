namespace Orvo.Engine;

public sealed partial class PhysicsWorld
{
    private readonly StaticColliderGrid _grid = new();
    // Colliders that move with a body, in registration order; like the others, their boxes are taken again when their
    // transform (or a parent's), shape or body changes, which puts them in the queue of changed colliders.
    private readonly List<Collider> _bodyColliders = new();
    private readonly ChangeQueue<Collider> _changed = new();
    private readonly Action<Collider> _place;
    private long _lastSequence;

    // Placed at once, so a scene's colliders are sorted in while it loads rather than in its first step.
    internal void Add(Collider collider)
    {
        collider.Sequence = ++_lastSequence;
        Place(collider);
    }

    internal void Remove(Collider collider)
    {
        _grid.Remove(collider);
        RemoveBodyCollider(collider);
    }

    /// <summary>The collider's transform, shape or body changed: its place is looked at again before the next use.</summary>
    internal void ColliderChanged(Collider collider) => _changed.Add(collider);

    /// <summary>A body came or went: the colliders on its object and below may move with another body now, or none.</summary>
    internal void BodyChanged(Rigidbody body)
    {
        if (body.IsAttached) MarkCollidersBelow(body.Transform);
    }

    private void MarkCollidersBelow(Transform t)
    {
        var components = t.SceneObject.Components;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is Collider { InWorld: true } collider) ColliderChanged(collider);
        for (var i = 0; i < t.ChildCount; i++) MarkCollidersBelow(t.GetChild(i));
    }

    /// <summary>Brings the broad phase and the list of colliders with a body up to date with what changed.</summary>
    private void SyncColliders() => _changed.Drain(_place);

    private void Place(Collider collider)
    {
        collider.TakeStep();
        if (collider.StepBody is null)
        {
            RemoveBodyCollider(collider);
            _grid.Place(collider);
        }
        else
        {
            _grid.Remove(collider);
            AddBodyCollider(collider);
        }
    }

    /// <summary>The collider's world box now: kept for one without a body (up to date after a sync), taken afresh otherwise.</summary>
    private static OrientedBox BoxNow(Collider collider) => collider.GridPlace != GridPlace.None ? collider.StepBox : collider.GetWorldBox();

    private void AddBodyCollider(Collider collider)
    {
        var at = BodyColliderIndex(collider.Sequence);
        if (at >= 0) return;
        _bodyColliders.Insert(~at, collider);
        _bodyColliderChanges++;
    }

    private void RemoveBodyCollider(Collider collider)
    {
        var at = BodyColliderIndex(collider.Sequence);
        if (at < 0) return;
        _bodyColliders.RemoveAt(at);
        _bodyColliderChanges++;
    }

    private int BodyColliderIndex(long sequence)
    {
        int low = 0, high = _bodyColliders.Count - 1;
        while (low <= high)
        {
            var mid = (low + high) >> 1;
            var s = _bodyColliders[mid].Sequence;
            if (s == sequence) return mid;
            if (s < sequence) low = mid + 1; else high = mid - 1;
        }
        return ~low;
    }
}
