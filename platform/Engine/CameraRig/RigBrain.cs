using System.Numerics;

namespace Orvo.Engine;

/// <summary>Sits on the real camera and follows the live virtual camera, blending or cutting when the live one changes.</summary>
public sealed class RigBrain : Behaviour
{
    private Pose _blendFrom;
    private float _blendElapsed;
    private bool _cutNext = true;
    private Pose _applied;
    private Transform? _appliedTo;
    private int _appliedVersion = -1;

    /// <summary>Seconds of game time a blend takes.</summary>
    [Stored] public float DefaultBlendSeconds { get; set; } = 2f;
    [Stored] public RigBlendCurve BlendCurve { get; set; } = RigBlendCurve.EaseInOut;

    /// <summary>The camera the brain follows now, or null.</summary>
    public RigCamera? LiveCamera { get; private set; }

    /// <summary>True while moving from the previous camera to the live one.</summary>
    public bool IsBlending { get; private set; }

    /// <summary>How far the running blend is, from 0 to 1 (1 when not blending).</summary>
    public float BlendProgress => IsBlending ? MathUtil.Clamp01(_blendElapsed / DefaultBlendSeconds) : 1f;

    /// <summary>Raised with the new and the previous live camera when the live camera changes.</summary>
    public event Action<RigCamera, RigCamera?>? CameraActivated;

    /// <summary>Raised when the brain shows a new live camera without a blend.</summary>
    public event Action<RigBrain>? CameraCut;

    // A brain that was just enabled shows the live camera at once rather than blending to it.
    protected internal override void OnEnable()
    {
        _cutNext = true;
        EngineHost.Current.CameraRig.Add(this);
    }

    protected internal override void OnDisable() => EngineHost.Current.CameraRig.Remove(this);

    internal void UpdateRig(RigCamera? best, float deltaTime)
    {
        if (best is null) { LiveCamera = null; IsBlending = false; return; }
        if (!ReferenceEquals(best, LiveCamera)) SwitchTo(best);
        else if (IsBlending) _blendElapsed += deltaTime;
        if (IsBlending && _blendElapsed >= DefaultBlendSeconds) IsBlending = false;
        Apply(IsBlending ? Pose.Lerp(_blendFrom, Pose.Of(best), Eased(BlendProgress)) : Pose.Of(best));
    }

    private void SwitchTo(RigCamera next)
    {
        var previous = LiveCamera;
        var cut = _cutNext || previous.IsAbsent() || BlendCurve == RigBlendCurve.Cut || DefaultBlendSeconds <= 0f;
        _cutNext = false;
        LiveCamera = next;
        IsBlending = !cut;
        _blendElapsed = 0f;
        _blendFrom = CurrentPose();
        CameraActivated?.Invoke(next, previous);
        if (cut) CameraCut?.Invoke(this);
    }

    private float Eased(float t) => BlendCurve == RigBlendCurve.EaseInOut ? t * t * (3f - 2f * t) : t;

    private Pose CurrentPose()
    {
        var lens = GetComponent<Camera>();
        return new Pose(Transform.Position, Transform.Rotation, lens?.FieldOfView ?? 60f, lens?.OrthographicSize ?? 5f);
    }

    // Every late frame: the same pose on a transform nothing touched since it was put there (and on an unchanged lens)
    // would write the same values again and tell every child and listener of the camera of a change.
    private void Apply(Pose pose)
    {
        var lens = GetComponent<Camera>();
        if (pose == _applied && ReferenceEquals(Transform, _appliedTo) && Transform.Version == _appliedVersion
            && (lens is null || (lens.FieldOfView == pose.FieldOfView && lens.OrthographicSize == pose.OrthographicSize))) return;
        Transform.Position = pose.Position;
        Transform.Rotation = pose.Rotation;
        if (lens is not null)
        {
            lens.FieldOfView = pose.FieldOfView;
            lens.OrthographicSize = pose.OrthographicSize;
        }
        _applied = pose;
        _appliedTo = Transform;
        _appliedVersion = Transform.Version;
    }

    private readonly record struct Pose(Vector3 Position, Quaternion Rotation, float FieldOfView, float OrthographicSize)
    {
        public static Pose Of(RigCamera camera) =>
            new(camera.Transform.Position, camera.Transform.Rotation, camera.FieldOfView, camera.OrthographicSize);

        public static Pose Lerp(Pose a, Pose b, float t) => new(
            Vector3.Lerp(a.Position, b.Position, t),
            Quaternion.Slerp(a.Rotation, b.Rotation, t),
            MathUtil.LerpUnclamped(a.FieldOfView, b.FieldOfView, t),
            MathUtil.LerpUnclamped(a.OrthographicSize, b.OrthographicSize, t));
    }
}
