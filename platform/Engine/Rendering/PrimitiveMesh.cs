namespace Orvo.Engine;

/// <summary>The built-in shapes a mesh renderer draws; each fits the unit box centred on the object.</summary>
public enum PrimitiveMesh
{
    /// <summary>A 1x1 square in the local XY plane, its face toward -Z (toward a camera looking along +Z).</summary>
    Quad,
    /// <summary>A 1x1 square in the local XZ plane, its face toward +Y.</summary>
    Plane,
    /// <summary>A unit cube.</summary>
    Cube,
    /// <summary>A cylinder of diameter 1 and height 1 along local Y.</summary>
    Cylinder,
    /// <summary>A sphere of diameter 1.</summary>
    Sphere,
}
