using System.Diagnostics;
using System.Numerics;
using Raylib_cs;
using RColor = Raylib_cs.Color;

namespace Velmora.Bench.Window;

/// <summary>The same shapes and texts drawn straight through Raylib-cs in the already open window, with none of the engine around it: the yardstick.</summary>
public static class BareLoop
{
    private static readonly string[] Labels = Enumerable.Range(0, BenchScene.UiLabels).Select(i => $"Accuracy {90 + i} % - Level {i + 1}").ToArray();

    public static double FrameMilliseconds(int width, int height, int warmup, int frames, string fontPath)
    {
        var target = Raylib.LoadRenderTexture(width, height);
        var font = Raylib.LoadFontEx(fontPath, 64, null, 0);
        var image = Raylib.GenImageGradientLinear(256, 320, 0, RColor.SkyBlue, RColor.Orange);
        var picture = Raylib.LoadTextureFromImage(image);
        var dot = Raylib.LoadTextureFromImage(Raylib.GenImageGradientRadial(32, 32, 0.2f, RColor.White, RColor.Blank));
        var plane = Raylib.GenMeshPlane(1, 1, 1, 1);
        var cube = Raylib.GenMeshCube(1, 1, 1);
        var material = Raylib.LoadMaterialDefault();
        var camera = new Camera3D(new Vector3(0, 9, 6), Vector3.Zero, Vector3.UnitY, 50, CameraProjection.Perspective);
        var clock = new Stopwatch();
        for (var frame = 0; frame < warmup + frames; frame++)
        {
            if (frame == warmup) clock.Start();
            Raylib.BeginTextureMode(target);
            Raylib.ClearBackground(RColor.DarkBlue);
            Raylib.BeginMode3D(camera);
            SetTexture(ref material, picture);
            Raylib.DrawMesh(plane, material, Matrix4x4.Transpose(Matrix4x4.CreateScale(4, 1, 5)));
            for (var i = 0; i < BenchScene.Columns * BenchScene.Rows; i++)
                Raylib.DrawMesh(plane, material, Matrix4x4.Transpose(Matrix4x4.CreateScale(0.9f, 1, 0.9f) * Matrix4x4.CreateTranslation(i % 4 - 1.5f, 0.01f, i / 4 - 2f)));
            SetTexture(ref material, default);
            for (var i = 0; i < 3; i++) Raylib.DrawMesh(cube, material, Matrix4x4.Transpose(Matrix4x4.CreateScale(1, 0.2f, 0.3f) * Matrix4x4.CreateTranslation(0, 3 - i, 0)));
            for (var i = 0; i < 60; i++) Raylib.DrawBillboard(camera, dot, new Vector3(-1 + i * 0.02f, 0.5f + i * 0.01f, 1), 0.2f, RColor.Yellow);
            Raylib.EndMode3D();
            Raylib.DrawTextEx(font, "Velmora", new Vector2(width / 2f, height / 3f), 30, 0, RColor.White);
            for (var i = 0; i < BenchScene.UiImages; i++)
                Raylib.DrawTexturePro(picture, new Rectangle(0, 0, 256, 320), new Rectangle(75 + i % 5 * 256, 45 + i / 5 * 36, 107, 53), Vector2.Zero, 0, RColor.White);
            for (var i = 0; i < BenchScene.UiLabels; i++)
                Raylib.DrawTextEx(font, Labels[i], new Vector2(480, 495 + i * 18), 27, 0, RColor.White);
            Raylib.EndTextureMode();
            Raylib.BeginDrawing();
            Raylib.DrawTexturePro(target.Texture, new Rectangle(0, 0, width, -height), new Rectangle(0, 0, width, height), Vector2.Zero, 0, RColor.White);
            Raylib.EndDrawing();
        }
        var result = clock.Elapsed.TotalMilliseconds / frames;
        Raylib.UnloadRenderTexture(target);
        Raylib.UnloadFont(font);
        Raylib.UnloadTexture(picture);
        Raylib.UnloadTexture(dot);
        Raylib.UnloadMesh(plane);
        Raylib.UnloadMesh(cube);
        return result;
    }

    private static unsafe void SetTexture(ref Material material, Texture2D texture) =>
        material.Maps[(int)MaterialMapIndex.Albedo].Texture = texture.Id == 0 ? new Texture2D { Id = Rlgl.GetTextureIdDefault(), Width = 1, Height = 1, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 } : texture;
}
