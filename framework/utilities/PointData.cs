/*
 * Bundles a position and rotation into one value copied on assignment; its default rotation is all
 * zeros, not identity.
 */
using System.Numerics;
using Orvo.Engine;

namespace Orvo.Framework;

/// <summary>A stored position and rotation.</summary>
[Serializable]
public struct PointData
{
    [Stored] public Vector3 m_Position;
    [Stored] public Quaternion m_Rotation;

    public PointData(Vector3 position, Quaternion rotation)
    {
        m_Position = position;
        m_Rotation = rotation;
    }
}
