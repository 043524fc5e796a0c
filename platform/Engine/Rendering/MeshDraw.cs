using System.Numerics;

namespace Orvo.Engine;

/// <summary>One shape to draw this frame: the renderer, its material, shape, world matrix, queue and depth from the camera.</summary>
public readonly record struct MeshDraw(MeshRenderer Renderer, Material Material, PrimitiveMesh Mesh, Matrix4x4 LocalToWorld, int Queue, float Depth, int Order);
