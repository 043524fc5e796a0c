using System.Numerics;

namespace Orvo.Engine;

/// <summary>Draws one of the built-in shapes with a material.</summary>
public sealed class MeshRenderer : Renderer
{
    /// <summary>The shape drawn.</summary>
    [Stored] public PrimitiveMesh Mesh { get; set; } = PrimitiveMesh.Quad;

    public override Bounds LocalBounds => Mesh switch
    {
        PrimitiveMesh.Quad => new Bounds(Vector3.Zero, new Vector3(1, 1, 0)),
        PrimitiveMesh.Plane => new Bounds(Vector3.Zero, new Vector3(1, 0, 1)),
        _ => new Bounds(Vector3.Zero, Vector3.One),
    };
}
