using System.Numerics;
using Orvo.Engine;

namespace Orvo.Framework.AreaRepeating2D;

/// <summary>A tile of set lengths placed at its transform's position; the lengths do not follow the object's scale.</summary>
public class ObjectTile2D : Behaviour, ITile2D
{
    [Stored] public float m_HorizontalLength = 1f;
    [Stored] public float m_VerticalLength = 1f;

    public SceneObject OwnedSceneObject => SceneObject;
    public Vector3 Position { get => Transform.Position; set => Transform.Position = value; }
    public float Width => m_HorizontalLength;
    public float Height => m_VerticalLength;
}
