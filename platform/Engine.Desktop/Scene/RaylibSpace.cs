using System.Numerics;

namespace Orvo.Engine.Desktop;

/// <summary>Converts the engine's left-handed world (X right, Y up, Z forward) into raylib's right-handed one by mirroring Z.</summary>
internal static class RaylibSpace
{
    private static readonly Matrix4x4 MirrorZ = Matrix4x4.CreateScale(1, 1, -1);

    public static Vector3 Point(Vector3 world) => new(world.X, world.Y, -world.Z);

    /// <summary>A world matrix (row vectors, engine space) as the column-vector matrix raylib draws a mesh built in raylib space with.</summary>
    public static Matrix4x4 Model(Matrix4x4 world) => Matrix4x4.Transpose(MirrorZ * world * MirrorZ);
}
