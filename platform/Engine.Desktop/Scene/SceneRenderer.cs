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
    // Indexed by ShaderIndex: untextured or textured, lit per pixel or per vertex; then the two unlit ones.
    private readonly LitShader[] _shaders =
        [new(false, false), new(false, true), new(true, false), new(true, true), new(false, true, lit: false), new(true, true, lit: false)];
    private readonly PrimitiveMeshes _meshes = new();
    private ShapeSwitches _switches;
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
    }

    public void Draw(EngineHost host, int width, int height)
    {
        var list = host.Rendering.BuildDrawList();
        var frame = host.Time.FrameCount;
        if (list.Camera is not { } camera)
        {
            Raylib.ClearBackground(NoCameraColor);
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
    }

    private void DrawMeshes(ReadOnlySpan<MeshDraw> draws, int frame)
    {
        if (draws.IsEmpty) return;
        var rank = 0;
        var queue = draws[0].Queue;
        _switches.Forget();
        foreach (ref readonly var draw in draws)
        {
            if (draw.Queue != queue)
            {
                rank++;
                queue = draw.Queue;
            }
            var material = draw.Material;
            var color = RaylibColor.From(material.Color);
            var textured = material.MainTexture is { IsDestroyed: false };
            // Without a texture the colour is every pixel: one the shader would cut out everywhere draws nothing.
            if (!textured && color.A / 255f < LitShader.CutOff) continue;
            var shader = _shaders[ShaderIndex(textured, PrimitiveMeshes.HasFlatFaces(draw.Mesh), material.Unlit)];
            shader.SetDepthBias(rank * DepthBiasPerQueue);
            // Blended shapes test depth but do not write it, so later ones still draw over them. A solid colour needs
            // no blending: it would give back the colour itself, at the cost of reading every pixel under it.
            _switches.Set(
                depthWrite: !material.IsTransparent,
                culling: !PrimitiveMeshes.IsFlat(draw.Mesh),
                blending: material.IsTransparent || textured || color.A < 255);
            _material.Shader = shader.Shader;
            _material.Maps[(int)MaterialMapIndex.Albedo].Texture = textured ? _textures.Get(material.MainTexture, frame) : default;
            _material.Maps[(int)MaterialMapIndex.Albedo].Color = color;
            Raylib.DrawMesh(_meshes[draw.Mesh], _material, RaylibSpace.Model(draw.LocalToWorld));
        }
        _switches.Restore();
    }

    private static int ShaderIndex(bool textured, bool faceLit, bool unlit) =>
        unlit ? 4 + (textured ? 1 : 0) : (textured ? 2 : 0) + (faceLit ? 1 : 0);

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
        foreach (var shader in _shaders) shader.Dispose();
        // The material's shader and textures are owned elsewhere; only its map array is ours.
        Raylib.MemFree(_material.Maps);
    }
}
