using System.Numerics;

namespace Orvo.Engine;

/// <summary>A named pose of the animated object: the channels it sets (local position, rotation, scale, opacity) and their values.</summary>
public sealed class AnimatorState
{
    /// <summary>The name transitions and Play refer to.</summary>
    [Stored] public string Name { get; set; } = "";

    /// <summary>When true the state moves the object to Position.</summary>
    [Stored] public bool SetsPosition { get; set; }
    /// <summary>Local position of the pose.</summary>
    [Stored] public Vector3 Position { get; set; }

    /// <summary>When true the state turns the object to Rotation.</summary>
    [Stored] public bool SetsRotation { get; set; }
    /// <summary>Local rotation as Euler angles in degrees.</summary>
    [Stored] public Vector3 Rotation { get; set; }

    /// <summary>When true the state scales the object to Scale.</summary>
    [Stored] public bool SetsScale { get; set; }
    /// <summary>Local scale of the pose.</summary>
    [Stored] public Vector3 Scale { get; set; } = Vector3.One;

    /// <summary>When true the state fades the object's opacity target (a canvas group or graphic) to Alpha.</summary>
    [Stored] public bool SetsAlpha { get; set; }
    /// <summary>Opacity of the pose.</summary>
    [Stored] public float Alpha { get; set; } = 1f;
}
