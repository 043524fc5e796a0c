using Raylib_cs;

namespace Orvo.Engine.Desktop;

/// <summary>The built-in shapes uploaded once, built in raylib space so that the mirrored world matrix places them like the engine's shapes.</summary>
internal sealed unsafe class PrimitiveMeshes : IDisposable
{
    private readonly Mesh[] _meshes = new Mesh[Enum.GetValues<PrimitiveMesh>().Length];

    public PrimitiveMeshes()
    {
        // Faces +Z here, which is the engine's -Z after the mirror: toward a camera looking along the engine's +Z.
        _meshes[(int)PrimitiveMesh.Quad] = Flat([-0.5f, -0.5f, 0, 0.5f, -0.5f, 0, 0.5f, 0.5f, 0, -0.5f, 0.5f, 0], 0, 0, 1);
        // The engine's +Z (the image's top) is raylib's -Z.
        _meshes[(int)PrimitiveMesh.Plane] = Flat([-0.5f, 0, 0.5f, 0.5f, 0, 0.5f, 0.5f, 0, -0.5f, -0.5f, 0, -0.5f], 0, 1, 0);
        _meshes[(int)PrimitiveMesh.Cube] = Raylib.GenMeshCube(1, 1, 1);
        _meshes[(int)PrimitiveMesh.Sphere] = Raylib.GenMeshSphere(0.5f, 16, 24);
        _meshes[(int)PrimitiveMesh.Cylinder] = Centred(Raylib.GenMeshCylinder(0.5f, 1, 24));
    }

    public Mesh this[PrimitiveMesh kind] => _meshes[(int)kind];

    /// <summary>True for shapes that are seen from both sides (cards), so back faces must not be culled.</summary>
    public static bool IsFlat(PrimitiveMesh kind) => kind is PrimitiveMesh.Quad or PrimitiveMesh.Plane;

    /// <summary>True for shapes whose normal is the same all over each face, so lighting a vertex lights its face.</summary>
    public static bool HasFlatFaces(PrimitiveMesh kind) => kind is PrimitiveMesh.Quad or PrimitiveMesh.Plane or PrimitiveMesh.Cube;

    /// <summary>A square of two triangles; corners in counter-clockwise order from the image's bottom-left.</summary>
    private static Mesh Flat(float[] corners, float nx, float ny, float nz)
    {
        var mesh = new Mesh { VertexCount = 4, TriangleCount = 2 };
        mesh.AllocVertices();
        mesh.AllocNormals();
        mesh.AllocTexCoords();
        mesh.AllocIndices();
        float[] uv = [0, 1, 1, 1, 1, 0, 0, 0];
        for (var i = 0; i < 12; i++) mesh.Vertices[i] = corners[i];
        for (var i = 0; i < 4; i++) { mesh.Normals[i * 3] = nx; mesh.Normals[i * 3 + 1] = ny; mesh.Normals[i * 3 + 2] = nz; }
        for (var i = 0; i < 8; i++) mesh.TexCoords[i] = uv[i];
        ushort[] indices = [0, 1, 2, 0, 2, 3];
        for (var i = 0; i < 6; i++) mesh.Indices[i] = indices[i];
        Raylib.UploadMesh(ref mesh, false);
        return mesh;
    }

    /// <summary>Raylib's cylinder stands on the origin; the engine's is centred on it.</summary>
    private static Mesh Centred(Mesh mesh)
    {
        for (var i = 0; i < mesh.VertexCount; i++) mesh.Vertices[i * 3 + 1] -= 0.5f;
        Raylib.UpdateMeshBuffer(mesh, 0, mesh.Vertices, mesh.VertexCount * 3 * sizeof(float), 0);
        return mesh;
    }

    public void Dispose()
    {
        foreach (var mesh in _meshes) Raylib.UnloadMesh(mesh);
    }
}
