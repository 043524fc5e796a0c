using System.Numerics;
using Raylib_cs;
using RMaterial = Raylib_cs.Material;

namespace Orvo.Engine.Desktop;

/// <summary>Draws the scenes' draw list from the main camera: lit shapes in queue order, particles, then world texts.</summary>
internal sealed unsafe partial class SceneRenderer : IDisposable
{
    // Each higher queue is pulled this much of the depth range toward the camera, so it wins on the same plane.
    private const float DepthBiasPerQueue = 2e-5f;
    private static readonly Raylib_cs.Color NoCameraColor = new(0, 0, 0, 255);
    private readonly LitShader _shader = new();
    private readonly PrimitiveMeshes _meshes = new();
    private readonly TextureCache _textures;
    private readonly FontCache _fonts;
    private readonly Utf8Texts _texts;
    private RMaterial _material;

    public SceneRenderer(TextureCache textures, FontCache fonts, Utf8Texts texts)
    {
        _textures = textures;
        _fonts = fonts;
        _texts = texts;
        _material = Raylib.LoadMaterialDefault();
        _material.Shader = _shader.Shader;
    }

    /// <summary>Shapes drawn in the last frame.</summary>
    public int LastDrawCount { get; private set; }

    public void Draw(EngineHost host, int width, int height)
    {
        var list = host.Rendering.BuildDrawList();
        var frame = host.Time.FrameCount;
        if (list.Camera is not { } camera)
        {
            Raylib.ClearBackground(NoCameraColor);
            LastDrawCount = 0;
            return;
        }
        Raylib.ClearBackground(RaylibColor.From(camera.BackgroundColor.WithAlpha(1f)));
        var view = ViewOf(camera);
        Rlgl.SetClipPlanes(camera.NearClipPlane, camera.FarClipPlane);
        Raylib.BeginMode3D(view);
        DrawMeshes(list.Meshes, frame);
        DrawParticles(list.Particles, view, frame);
        Raylib.EndMode3D();
        DrawWorldTexts(list.Texts, camera, height);
        LastDrawCount = list.Meshes.Length;
    }

    private void DrawMeshes(ReadOnlySpan<MeshDraw> draws, int frame)
    {
        var rank = 0;
        var queue = int.MinValue;
        _shader.SetDepthBias(0);
        foreach (ref readonly var draw in draws)
        {
            if (draw.Queue != queue)
            {
                if (queue != int.MinValue) _shader.SetDepthBias(++rank * DepthBiasPerQueue);
                queue = draw.Queue;
            }
            var material = draw.Material;
            // Blended shapes test depth but do not write it, so later ones still draw over them.
            if (material.IsTransparent) Rlgl.DisableDepthMask(); else Rlgl.EnableDepthMask();
            if (PrimitiveMeshes.IsFlat(draw.Mesh)) Rlgl.DisableBackfaceCulling(); else Rlgl.EnableBackfaceCulling();
            _material.Maps[(int)MaterialMapIndex.Albedo].Texture = _textures.Get(material.MainTexture, frame);
            _material.Maps[(int)MaterialMapIndex.Albedo].Color = RaylibColor.From(material.Color);
            Raylib.DrawMesh(_meshes[draw.Mesh], _material, RaylibSpace.Model(draw.LocalToWorld));
        }
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
    }

    private static Camera3D ViewOf(Camera camera)
    {
        var t = camera.Transform;
        var position = t.Position;
        var up = Vector3.Transform(Vector3.UnitY, t.Rotation);
        return new Camera3D(
            RaylibSpace.Point(position),
            RaylibSpace.Point(position + t.Forward),
            RaylibSpace.Point(up),
            camera.Orthographic ? camera.OrthographicSize * 2f : camera.FieldOfView,
            camera.Orthographic ? CameraProjection.Orthographic : CameraProjection.Perspective);
    }

    public void Dispose()
    {
        _meshes.Dispose();
        _shader.Dispose();
        // The material's shader and textures are owned elsewhere; only its map array is ours.
        Raylib.MemFree(_material.Maps);
    }
}
