using System.Numerics;

namespace Orvo.Engine;

/// <summary>Draws one of the built-in shapes with a material.</summary>
public sealed class MeshRenderer : Renderer
{
    private PrimitiveMesh _mesh = PrimitiveMesh.Quad;

    /// <summary>The shape drawn.</summary>
    [Stored] public PrimitiveMesh Mesh { get => _mesh; set { _mesh = value; World?.ShapeChanged(this); } }

    /// <summary>Cell of the world's grid holding this shape, or whether it sits among those too large for a cell.</summary>
    internal RendererGrid.Cell? GridCell;
    internal bool InLargeList;

    public override Bounds LocalBounds => Mesh switch
    {
        PrimitiveMesh.Quad => new Bounds(Vector3.Zero, new Vector3(1, 1, 0)),
        PrimitiveMesh.Plane => new Bounds(Vector3.Zero, new Vector3(1, 0, 1)),
        _ => new Bounds(Vector3.Zero, Vector3.One),
    };
}
