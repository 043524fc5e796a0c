using System.Numerics;
using Orvo.Engine;

namespace Orvo.Framework.AreaRepeating2D;

/// <summary>A tile measured by the world bounds of the renderer on its scene object.</summary>
public class RendererTile2D : Behaviour, ITile2D
{
    private Renderer? m_RendererTile;

    private Renderer TileRenderer =>
        m_RendererTile ??= GetComponent<Renderer>() ?? throw new InvalidOperationException($"{this} needs a renderer on its scene object.");

    public SceneObject OwnedSceneObject => SceneObject;

    /// <summary>The bounds' centre; setting it moves the transform by the difference.</summary>
    public Vector3 Position
    {
        get => TileRenderer.Bounds.Center;
        set => Transform.Position += value - TileRenderer.Bounds.Center;
    }

    public float Width => TileRenderer.Bounds.Size.X;
    public float Height => TileRenderer.Bounds.Size.Y;

    protected override void OnCreate() => m_RendererTile = GetComponent<Renderer>();
}
