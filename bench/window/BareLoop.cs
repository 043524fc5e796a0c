using System.Diagnostics;
using System.Numerics;
using Orvo.Engine;
using Raylib_cs;
using RColor = Raylib_cs.Color;

namespace Velmora.Bench.Window;

/// <summary>
/// The recorded shapes and texts drawn straight through Raylib-cs to the window's back buffer, with none of the engine
/// around it: the yardstick. Untextured shapes sample raylib's white texture, so they show their colour.
/// </summary>
public sealed unsafe class BareLoop : IDisposable
{
    private static readonly Matrix4x4 MirrorZ = Matrix4x4.CreateScale(1, 1, -1);
    private readonly FrameRecord _frame;
    private readonly Raylib_cs.Font _font;
    private readonly Dictionary<Texture, Texture2D> _textures = new();
    private readonly Mesh[] _meshes;
    private readonly Raylib_cs.Material _material;
    private readonly Texture2D _dot;
    private readonly int _height;

    public BareLoop(FrameRecord frame, int height, string fontPath)
    {
        _frame = frame;
        _height = height;
        _font = Raylib.LoadFontEx(fontPath, 64, null, 0);
        _dot = Raylib.LoadTextureFromImage(Raylib.GenImageGradientRadial(32, 32, 0.2f, RColor.White, RColor.Blank));
        _meshes = [Raylib.GenMeshPlane(1, 1, 1, 1), Raylib.GenMeshPlane(1, 1, 1, 1), Raylib.GenMeshCube(1, 1, 1), Raylib.GenMeshCylinder(0.5f, 1, 24), Raylib.GenMeshSphere(0.5f, 16, 24)];
        _material = Raylib.LoadMaterialDefault();
        foreach (var texture in frame.Shapes.Select(s => s.Texture).Concat(frame.Pictures.Select(p => p.Texture)))
            if (texture is not null && !_textures.ContainsKey(texture)) _textures[texture] = Upload(texture);
    }

    public double FrameMilliseconds(int warmup, int frames)
    {
        var clock = new Stopwatch();
        for (var i = 0; i < warmup + frames; i++)
        {
            if (i == warmup) clock.Start();
            DrawFrame();
        }
        return clock.Elapsed.TotalMilliseconds / frames;
    }

    /// <summary>Draws one frame and reads its picture back, top row first, before it is shown.</summary>
    public byte[] DrawAndReadFrame()
    {
        DrawPicture();
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        try
        {
            Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
            return new ReadOnlySpan<byte>(image.Data, image.Width * image.Height * 4).ToArray();
        }
        finally
        {
            Raylib.UnloadImage(image);
            Raylib.EndDrawing();
        }
    }

    private void DrawFrame()
    {
        DrawPicture();
        Raylib.EndDrawing();
    }

    private void DrawPicture()
    {
        var view = _frame.View;
        var camera = new Camera3D(Flip(view.Position), Flip(view.Position + view.Forward), Flip(view.Up),
            view.Orthographic ? view.OrthographicSize * 2 : view.FieldOfView, view.Orthographic ? CameraProjection.Orthographic : CameraProjection.Perspective);
        Raylib.BeginDrawing();
        Raylib.ClearBackground(ToColor(view.Background));
        Raylib.BeginMode3D(camera);
        foreach (var shape in _frame.Shapes)
        {
            _material.Maps[0].Texture = shape.Texture is null ? White : _textures[shape.Texture];
            _material.Maps[0].Color = ToColor(shape.Color);
            Raylib.DrawMesh(_meshes[(int)shape.Mesh], _material, Matrix4x4.Transpose(MirrorZ * shape.World * MirrorZ));
        }
        for (var i = 0; i < _frame.Particles; i++) Raylib.DrawBillboard(camera, _dot, new Vector3(i * 0.01f, 1, 0), 0.2f, RColor.Yellow);
        Raylib.EndMode3D();
        foreach (var p in _frame.Pictures)
        {
            var dest = new Rectangle(p.ScreenRect.X, _height - p.ScreenRect.Y - p.ScreenRect.Height, p.ScreenRect.Width, p.ScreenRect.Height);
            if (p.Texture is null) Raylib.DrawRectangleRec(dest, ToColor(p.Color));
            else
            {
                var t = _textures[p.Texture];
                var source = new Rectangle(p.Uv.X * t.Width, (1 - p.Uv.Y - p.Uv.Height) * t.Height, p.Uv.Width * t.Width, p.Uv.Height * t.Height);
                Raylib.DrawTexturePro(t, source, dest, Vector2.Zero, 0, ToColor(p.Color));
            }
        }
        foreach (var w in _frame.Texts)
            Raylib.DrawTextEx(_font, w.Text, new Vector2(w.ScreenRect.X, _height - w.ScreenRect.Y - w.ScreenRect.Height), w.Size, 0, ToColor(w.Color));
    }

    private static Texture2D White => new() { Id = Rlgl.GetTextureIdDefault(), Width = 1, Height = 1, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };

    private static Vector3 Flip(Vector3 v) => new(v.X, v.Y, -v.Z);

    private static RColor ToColor(Orvo.Engine.Color c) =>
        new((byte)(Math.Clamp(c.R, 0, 1) * 255), (byte)(Math.Clamp(c.G, 0, 1) * 255), (byte)(Math.Clamp(c.B, 0, 1) * 255), (byte)(Math.Clamp(c.A, 0, 1) * 255));

    private static Texture2D Upload(Texture texture)
    {
        fixed (byte* pixels = texture.Pixels)
            return Raylib.LoadTextureFromImage(new Raylib_cs.Image { Data = pixels, Width = texture.Width, Height = texture.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 });
    }

    public void Dispose()
    {
        foreach (var t in _textures.Values) Raylib.UnloadTexture(t);
        foreach (var m in _meshes) Raylib.UnloadMesh(m);
        Raylib.UnloadTexture(_dot);
        Raylib.UnloadFont(_font);
    }
}
