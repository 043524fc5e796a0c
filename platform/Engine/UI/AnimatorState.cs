using System.Numerics;

namespace Orvo.Engine;

/// <summary>A named pose of the animated object: the channels it sets (local position, rotation, scale, opacity) and their values.</summary>
public sealed class AnimatorState
{
    [Stored] public string Name { get; set; } = "";

    [Stored] public bool SetsPosition { get; set; }
    [Stored] public Vector3 Position { get; set; }

    [Stored] public bool SetsRotation { get; set; }
    /// <summary>Local rotation as Euler angles in degrees.</summary>
    [Stored] public Vector3 Rotation { get; set; }

    [Stored] public bool SetsScale { get; set; }
    [Stored] public Vector3 Scale { get; set; } = Vector3.One;

    [Stored] public bool SetsAlpha { get; set; }
    [Stored] public float Alpha { get; set; } = 1f;
}
