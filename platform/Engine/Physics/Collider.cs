using System.Numerics;

namespace Orvo.Engine;

/// <summary>Base of the 3D collision shapes; a trigger reports overlaps instead of contacts and blocks nothing.</summary>
public abstract class Collider : Behaviour, ITransformListener, IQueuedForChange
{
    private PhysicsWorld? _world;

    private protected Collider() { }

    /// <summary>Whether the collider is a trigger volume.</summary>
    [Stored] public bool IsTrigger { get; set; }

    /// <summary>The body this collider moves with: the nearest rigid body on its object or above it, when that body is active.</summary>
    public Rigidbody? AttachedRigidbody => AttachedBody.Find<Rigidbody>(Transform);

    /// <summary>The shape in world space as its transform places it now.</summary>
    internal abstract OrientedBox GetWorldBox();

    /// <summary>
    /// Shape, bounds and body the world last took: kept between steps until the collider's transform (or a parent's),
    /// shape or body changes, which queues it to be taken again at the next step; a contact push moves the box along.
    /// </summary>
    internal OrientedBox StepBox;
    internal Vector3 StepBounds;
    internal Rigidbody? StepBody;
    /// <summary>Counts the changes of <see cref="StepBox"/>; equal counts mean the same box bit for bit.</summary>
    internal int BoxVersion;
    // What the contact pass last gathered this collider's pairs against, and the pass that found it changed since.
    internal int GatheredVersion = -1;
    internal Rigidbody? GatheredBody;
    internal int ChangedInPass;

    /// <summary>The world's registration order: pairs and hits are taken in it.</summary>
    internal long Sequence;
    internal GridPlace GridPlace;
    internal long GridKey;
    internal int GridStamp;

    internal bool InWorld => _world is not null;

    bool IQueuedForChange.Queued { get; set; }
    bool IQueuedForChange.Listed => InWorld;

    /// <summary>Takes the shape, bounds and body as they are now.</summary>
    internal void TakeStep()
    {
        var box = GetWorldBox();
        if (!OrientedBox.SameBits(box, StepBox))
        {
            StepBox = box;
            StepBounds = box.BoundsExtents;
            BoxVersion++;
        }
        StepBody = AttachedRigidbody;
    }

    /// <summary>The step box moved by a contact push.</summary>
    internal void MoveStepBox(Vector3 delta)
    {
        StepBox = StepBox.Moved(delta);
        BoxVersion++;
    }

    /// <summary>Something the world derives from this collider changed: it looks again before its next use.</summary>
    private protected void MarkChanged() => _world?.ColliderChanged(this);

    void ITransformListener.TransformChanged() => MarkChanged();

    protected internal override void OnEnable()
    {
        _world = EngineHost.Current.Physics;
        Transform.AddListener(this);
        _world.Add(this);
    }

    protected internal override void OnDisable()
    {
        Transform.RemoveListener(this);
        _world?.Remove(this);
        _world = null;
    }
}
