using System.Numerics;

namespace Orvo.Engine;

/// <summary>The view the scene is drawn from: perspective or orthographic, looking along +Z of its transform.</summary>
public sealed partial class Camera : Behaviour
{
    /// <summary>The tag that marks the main camera.</summary>
    public const string MainCameraTag = "MainCamera";

    /// <summary>Orthographic (parallel) projection instead of perspective.</summary>
    [Stored] public bool Orthographic { get; set; }
    /// <summary>Vertical field of view in degrees (perspective).</summary>
    [Stored] public float FieldOfView { get; set; } = 60f;
    /// <summary>Half the view height in world units (orthographic).</summary>
    [Stored] public float OrthographicSize { get; set; } = 5f;
    [Stored] public float NearClipPlane { get; set; } = 0.3f;
    [Stored] public float FarClipPlane { get; set; } = 1000f;
    /// <summary>Colour the view is cleared to before drawing.</summary>
    [Stored] public Color BackgroundColor { get; set; } = new(0.19f, 0.3f, 0.47f);
    /// <summary>The part of the screen drawn into, in fractions of the screen (0, 0, 1, 1 is all of it).</summary>
    [Stored] public Rect Rect { get; set; } = new(0, 0, 1, 1);
    /// <summary>Cameras draw in increasing depth; the later draws over the earlier.</summary>
    [Stored] public float Depth { get; set; }

    /// <summary>The part of the screen drawn into, in pixels.</summary>
    public Rect PixelRect => new(Rect.X * Screen.Width, Rect.Y * Screen.Height, Rect.Width * Screen.Width, Rect.Height * Screen.Height);

    /// <summary>Width over height of the camera's part of the screen.</summary>
    public float Aspect
    {
        get
        {
            var r = PixelRect;
            return r.Height > 0 ? r.Width / r.Height : 1f;
        }
    }

    /// <summary>The enabled camera tagged "MainCamera", else the first enabled camera; null when there is none.</summary>
    public static Camera? Main => EngineHost.Current.Rendering.MainCamera;

    /// <summary>From camera space (x right, y up, z forward) to world space; the camera's scale is ignored.</summary>
    public Matrix4x4 CameraToWorldMatrix => Matrix4x4.CreateFromQuaternion(Transform.Rotation) * Matrix4x4.CreateTranslation(Transform.Position);

    /// <summary>From world space to camera space (x right, y up, z forward).</summary>
    public Matrix4x4 WorldToCameraMatrix
    {
        get
        {
            // Read every frame (the praise badge, view fitting) of a camera that mostly stands still: kept until its transform changes.
            var t = Transform;
            if (!ReferenceEquals(t, _worldToCameraOf) || t.Version != _worldToCameraVersion)
            {
                _worldToCamera = Matrix4x4.CreateTranslation(-t.Position) * Matrix4x4.CreateFromQuaternion(Quaternion.Inverse(t.Rotation));
                _worldToCameraOf = t;
                _worldToCameraVersion = t.Version;
            }
            return _worldToCamera;
        }
    }

    private Matrix4x4 _worldToCamera;
    private Transform? _worldToCameraOf;
    private int _worldToCameraVersion;

    protected internal override void OnEnable() => EngineHost.Current.Rendering.Add(this);

    protected internal override void OnDisable() => EngineHost.Current.Rendering.Remove(this);
}
