using System.Numerics;
using Orvo.Engine;

namespace Orvo.Framework.AreaRepeating2D;

/// <summary>One tile of a repeated row.</summary>
public interface ITile2D
{
    /// <summary>The scene object the tile lives on.</summary>
    SceneObject OwnedSceneObject { get; }

    /// <summary>World position of the tile's centre.</summary>
    Vector3 Position { get; set; }

    /// <summary>World width.</summary>
    float Width { get; }

    /// <summary>World height.</summary>
    float Height { get; }
}
