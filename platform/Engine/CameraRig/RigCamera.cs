namespace Orvo.Engine;

/// <summary>A virtual camera: a pose (its transform) and a lens that a brain shows while this camera is live.</summary>
public sealed class RigCamera : Behaviour
{
    /// <summary>Higher priorities win; among equal ones the most recently activated camera is live.</summary>
    [Stored] public int Priority { get; set; } = 10;
    /// <summary>Vertical field of view in degrees given to a perspective real camera.</summary>
    [Stored] public float FieldOfView { get; set; } = 60f;
    /// <summary>Half view height given to an orthographic real camera.</summary>
    [Stored] public float OrthographicSize { get; set; } = 5f;

    /// <summary>Grows each time the camera becomes a candidate; breaks ties between equal priorities.</summary>
    internal int ActivationOrder { get; set; }

    protected internal override void OnEnable() => EngineHost.Current.CameraRig.Add(this);

    protected internal override void OnDisable() => EngineHost.Current.CameraRig.Remove(this);
}
