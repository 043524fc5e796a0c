using System.Numerics;

namespace Orvo.Engine;

/// <summary>
/// Hangs its object from a connected body (else from its parent, else from the world) at a pivot and lets it swing like a pendulum, never
/// farther from its rest direction than the swing limit. The joint moves the object; its own rigid body, if any, is
/// not integrated by the world but lends its gravity flag, forces and velocity.
/// </summary>
public sealed partial class SwingJoint : Behaviour
{
    [Stored("SwingLimit")] private float _limit = 40f;
    [Stored("SwingBounciness")] private float _bounciness;
    [Stored("SwingContactDistance")] private float _contactDistance;
    private float _length = 1f;

    /// <summary>The body the object hangs from; when none is set it hangs from its parent, or from where it started when it has none.</summary>
    [Stored] public Rigidbody? ConnectedBody { get; set; }

    /// <summary>The pivot in the object's local coordinates.</summary>
    [Stored] public Vector3 Anchor { get; set; }

    /// <summary>Local direction from the pivot to the swinging mass in the rest pose.</summary>
    [Stored] public Vector3 HangAxis { get; set; } = -Vector3.UnitY;

    /// <summary>Distance from the pivot to the swinging mass (sets the swing's period); must be positive.</summary>
    [Stored] public float Length
    {
        get => _length;
        set => _length = value > 0f && float.IsFinite(value) ? value : throw new ArgumentOutOfRangeException(nameof(value), value, "Length must be positive.");
    }

    /// <summary>Share of the swing speed lost per second.</summary>
    [Stored] public float Damping { get; set; } = 0.5f;

    /// <summary>The swing limit; may be changed at any time and holds from the next physics step.</summary>
    public SwingLimit SwingLimit
    {
        get => new(_limit, _bounciness, _contactDistance);
        set
        {
            var v = value.Clamped();
            (_limit, _bounciness, _contactDistance) = (v.Limit, v.Bounciness, v.ContactDistance);
        }
    }

    /// <summary>Current angle in degrees between the hanging direction and the rest direction.</summary>
    public float SwingAngle { get; private set; }

    protected internal override void OnEnable()
    {
        _body = GetComponent<Rigidbody>();
        if (_body is not null) _body.Joint = this;
        _captured = false;
        EngineHost.Current.Physics.Add(this);
    }

    protected internal override void OnDisable()
    {
        if (_body is not null && _body.Joint == this) _body.Joint = null;
        _body = null;
        EngineHost.Current.Physics.Remove(this);
    }
}
