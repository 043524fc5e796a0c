/*
 * Carries position, rotation and scale together as one value copied on assignment.
 */
using System.Numerics;
using Orvo.Engine;

namespace Orvo.Framework;

/// <summary>A stored position, rotation and scale.</summary>
[Serializable]
public struct TransformData
{
    [Stored] public Vector3 m_Position;
    [Stored] public Quaternion m_Rotation;
    [Stored] public Vector3 m_Scale;

    /// <summary>
    /// A default instance skips this constructor, leaving zero scale and an all-zero rotation
    /// rather than identity.
    /// </summary>
    public TransformData(Vector3 position, Quaternion rotation, Vector3 scale)
    {
        m_Position = position;
        m_Rotation = rotation;
        m_Scale = scale;
    }
}
