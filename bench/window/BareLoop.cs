/*
 * Redraws one recorded frame with direct raylib and rlgl calls, either in a timed loop or once
 * with its pixels read back. The constructor loads the font and uploads the frame's textures, so
 * drawing only looks them up; this and the later calls need the window's graphics context.
 * DrawPicture begins the frame and draws shapes, particles and UI in that order, but leaves
 * EndDrawing to its callers so that a picture can be read before it is shown. Depth, blend and
 * culling settings are global, so the stages set them explicitly and flush queued quads before
 * changing them back.
 */
using System.Diagnostics;
using System.Numerics;
using Orvo.Engine;
using Orvo.Engine.Desktop;
using Raylib_cs;
using RColor = Raylib_cs.Color;

namespace Velmora.Bench.Window;

/// <summary>
/// The recorded frame drawn straight through Raylib-cs to the window's back buffer, with none of the engine around it:
/// the yardstick. It uses the scene's shaders and meshes and the same textures, and draws the UI (screen and world
/// space, outlines) as plain textured quads in the engine's order.
/// </summary>
internal sealed unsafe class BareLoop : IDisposable
{
    /// <summary>
    /// Multiplied by a shape's rank to give its shader the depth bias: rank 3 gets 6e-5.
    /// </summary>
    private const float DepthBiasPerQueue = 2e-5f;
    private static readonly Vector2[] OutlineDirections = [new(1, 1), new(-1, 1), new(1, -1), new(-1, -1)];
    private readonly FrameRecord _frame;
    private readonly Raylib_cs.Font _font;
    /// <summary>
    /// Filled in the constructor alone; drawing with a texture missing here would throw.
    /// </summary>
    private readonly Dictionary<Texture, Texture2D> _textures = new();
    private readonly PrimitiveMeshes _meshes = new();
    /// <summary>
    /// DrawShape indexes this as 2 for textured plus 1 for flat faces, so the order is fixed:
    /// textured without flat faces is entry 2.
    /// </summary>
    private readonly LitShader[] _shaders = [new(false, false), new(false, true), new(true, false), new(true, true)];
    private Raylib_cs.Material _material;
    private readonly Texture2D _dot;

    public BareLoop(FrameRecord frame, string fontPath)
    {
        _frame = frame;
        _font = LoadFont(fontPath, frame.Ui.Select(e => e.Text).OfType<string>());
        _dot = Raylib.LoadTextureFromImage(Raylib.GenImageGradientRadial(32, 32, 0.2f, RColor.White, RColor.Blank));
        Raylib.SetTextureFilter(_dot, TextureFilter.Bilinear);
        _material = Raylib.LoadMaterialDefault();
        // Shapes, UI and particles may share a texture; the key check uploads it once.
        foreach (var texture in frame.Shapes.Select(s => s.Texture).Concat(frame.Ui.Select(p => p.Texture)).Concat(frame.Particles.Select(p => p.Texture)))
            if (texture is not null && !_textures.ContainsKey(texture)) _textures[texture] = Upload(texture);
    }

    public double FrameMilliseconds(int warmup, int frames)
    {
        var clock = new Stopwatch();
        for (var i = 0; i < warmup + frames; i++)
        {
            // Warm-up frames are drawn but not timed: 10 and 100 draw 110 frames and divide by
            // 100. EndDrawing is inside the timing, so any wait for vertical sync counts.
            if (i == warmup) clock.Start();
            DrawPicture();
            Raylib.EndDrawing();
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
            // Copied into managed memory because UnloadImage frees the native pixels; the
            // conversion above guarantees four bytes each.
            var pixels = new ReadOnlySpan<byte>(image.Data, image.Width * image.Height * 4).ToArray();
            // The window shows no alpha; translucent draws leave it below one in the buffer.
            for (var i = 3; i < pixels.Length; i += 4) pixels[i] = 255;
            return pixels;
        }
        finally
        {
            Raylib.UnloadImage(image);
            Raylib.EndDrawing();
        }
    }

    private void DrawPicture()
    {
        var view = _frame.View;
        // For an orthographic camera raylib takes the full view height in place of the angle,
        // hence the doubling: size 5 becomes 10.
        var camera = new Camera3D(RaylibSpace.Point(view.Position), RaylibSpace.Point(view.Position + view.Forward), RaylibSpace.Point(view.Up),
            view.Orthographic ? view.OrthographicSize * 2 : view.FieldOfView, view.Orthographic ? CameraProjection.Orthographic : CameraProjection.Perspective);
        Raylib.BeginDrawing();
        Raylib.ClearBackground(RaylibColor.From(view.Background.WithAlpha(1f)));
        Raylib.BeginMode3D(camera);
        foreach (var shape in _frame.Shapes) DrawShape(shape);
        // The last shape may have left any of these settings changed. Particles are still tested
        // against depth but do not write it, so overlapping billboards do not cut holes in each
        // other.
        Rlgl.EnableBackfaceCulling();
        Rlgl.EnableColorBlend();
        Rlgl.DisableDepthMask();
        foreach (var p in _frame.Particles)
            Raylib.DrawBillboard(camera, p.Texture is null ? _dot : _textures[p.Texture], RaylibSpace.Point(p.Position), p.Size, RaylibColor.From(p.Color));
        // Billboards are only queued until this flush, which must come before depth writes return.
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthMask();
        Raylib.EndMode3D();
        Rlgl.DisableBackfaceCulling();
        foreach (var element in _frame.Ui) DrawElement(element);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
    }

    private void DrawShape(FrameRecord.Shape shape)
    {
        var color = RaylibColor.From(shape.Color);
        var textured = shape.Texture is not null;
        // An untextured shape has one alpha throughout, so a single test can skip it whole; a
        // textured one varies by pixel.
        if (!textured && color.A / 255f < LitShader.CutOff) return;
        var shader = _shaders[(textured ? 2 : 0) + (PrimitiveMeshes.HasFlatFaces(shape.Mesh) ? 1 : 0)];
        shader.SetDepthBias(shape.Rank * DepthBiasPerQueue);
        // Settings persist from shape to shape, so both branches of each choice set theirs
        // explicitly.
        if (shape.Transparent) Rlgl.DisableDepthMask(); else Rlgl.EnableDepthMask();
        if (PrimitiveMeshes.IsFlat(shape.Mesh)) Rlgl.DisableBackfaceCulling(); else Rlgl.EnableBackfaceCulling();
        if (shape.Transparent || textured || color.A < 255) Rlgl.EnableColorBlend(); else Rlgl.DisableColorBlend();
        _material.Shader = shader.Shader;
        // The material is shared, so an untextured shape must clear the map or it would keep the
        // previous shape's texture.
        _material.Maps[(int)MaterialMapIndex.Albedo].Texture = textured ? _textures[shape.Texture!] : default;
        _material.Maps[(int)MaterialMapIndex.Albedo].Color = color;
        Raylib.DrawMesh(_meshes[shape.Mesh], _material, RaylibSpace.Model(shape.World));
    }

    private void DrawElement(FrameRecord.Element element)
    {
        var quad = element.Quad;
        // Screen step for one unit of the quad's width, and below of its height, so outline
        // offsets turn with the quad. A zero side falls back to a screen axis instead of dividing
        // by zero; up is negative because screen y grows downwards.
        var across = quad.Width > 0 ? (quad.BottomRight - quad.BottomLeft) / quad.Width : Vector2.UnitX;
        var up = quad.Height > 0 ? (quad.TopLeft - quad.BottomLeft) / quad.Height : -Vector2.UnitY;
        // Four diagonally shifted copies go first, so the element itself lands on top of them.
        if (element.Outline is { } outline)
            foreach (var d in OutlineDirections)
                DrawElementAt(element, across * d.X * outline.Distance.X + up * d.Y * outline.Distance.Y, RaylibColor.From(outline.Color));
        DrawElementAt(element, Vector2.Zero, RaylibColor.From(element.Color));
    }

    private void DrawElementAt(FrameRecord.Element element, Vector2 offset, RColor color)
    {
        var quad = element.Quad;
        if (element.Text is { Length: > 0 } text)
        {
            var measured = Raylib.MeasureTextEx(_font, text, element.Size, 0);
            // Alignment counts along rows of three: 5 gives column 2 and row 1, so right-aligned
            // and vertically centred.
            int column = element.Alignment % 3, row = element.Alignment / 3;
            var left = column switch { 0 => 0f, 1 => (quad.Width - measured.X) / 2, _ => quad.Width - measured.X };
            var lineHeight = element.Size * Orvo.Engine.Font.LineSpacing;
            // Half the spare line height goes above the glyphs: a 30-pixel line for size 20 would
            // start the text 5 lower.
            var top = row switch { 0 => 0f, 1 => (quad.Height - lineHeight) / 2, _ => quad.Height - lineHeight } + (lineHeight - element.Size) / 2;
            var across = quad.Width > 0 ? (quad.BottomRight - quad.BottomLeft) / quad.Width : Vector2.UnitX;
            // The second vector is across turned a quarter: (1, 0) becomes (0, 1), which points
            // down the screen.
            var at = quad.At(0, 1) + across * left + new Vector2(-across.Y, across.X) * top + offset;
            Raylib.DrawTextPro(_font, text, at, Vector2.Zero, quad.Angle, element.Size, 0, color);
            return;
        }
        // Empty text draws nothing, whereas an element with neither text nor texture gets a plain
        // coloured quad.
        if (element.Text is not null) return;
        var texture = element.Texture is null ? Rlgl.GetTextureIdDefault() : _textures[element.Texture].Id;
        var uv = element.Uv;
        Rlgl.SetTexture(texture);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        // The uv rectangle measures y from the bottom, so t is flipped: y 0.25 with height 0.5
        // puts the top edge at 0.25 and the bottom at 0.75.
        Corner(quad, offset, uv.X, 1 - uv.Y - uv.Height, 0, 1);
        Corner(quad, offset, uv.X, 1 - uv.Y, 0, 0);
        Corner(quad, offset, uv.X + uv.Width, 1 - uv.Y, 1, 0);
        Corner(quad, offset, uv.X + uv.Width, 1 - uv.Y - uv.Height, 1, 1);
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    private static void Corner(UiQuad quad, Vector2 offset, float s, float t, float u, float v)
    {
        Rlgl.TexCoord2f(s, t);
        var p = quad.At(u, v) + offset;
        Rlgl.Vertex2f(p.X, p.Y);
    }

    private static Raylib_cs.Font LoadFont(string path, IEnumerable<string> texts)
    {
        // Printable ASCII, 32 to 126, plus the characters of the recorded texts. Runes keep a
        // surrogate pair as one code point.
        var codepoints = Enumerable.Range(32, 95).Concat(texts.SelectMany(t => t.EnumerateRunes()).Select(r => r.Value)).Distinct().ToArray();
        var font = Raylib.LoadFontFromMemory(".ttf", File.ReadAllBytes(path), 64, codepoints, codepoints.Length);
        Smooth(ref font.Texture);
        return font;
    }

    private static Texture2D Upload(Texture texture)
    {
        Texture2D gpu;
        // The pixels need pinning only during the call, which copies them to the GPU.
        fixed (byte* pixels = texture.Pixels)
            gpu = Raylib.LoadTextureFromImage(new Raylib_cs.Image { Data = pixels, Width = texture.Width, Height = texture.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 });
        Smooth(ref gpu);
        return gpu;
    }

    private static void Smooth(ref Texture2D texture)
    {
        Raylib.GenTextureMipmaps(ref texture);
        // Trilinear filtering blends between mip levels, so it needs more than one.
        Raylib.SetTextureFilter(texture, texture.Mipmaps > 1 ? TextureFilter.Trilinear : TextureFilter.Bilinear);
    }

    public void Dispose()
    {
        foreach (var t in _textures.Values) Raylib.UnloadTexture(t);
        _meshes.Dispose();
        foreach (var shader in _shaders) shader.Dispose();
        Raylib.UnloadTexture(_dot);
        Raylib.UnloadFont(_font);
        // Frees just the map array; UnloadMaterial would also unload the shader and textures
        // already released above.
        Raylib.MemFree(_material.Maps);
    }
}
