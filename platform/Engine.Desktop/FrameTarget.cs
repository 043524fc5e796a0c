using System.Numerics;
using Raylib_cs;

namespace Orvo.Engine.Desktop;

/// <summary>The off-screen picture a frame is drawn into, so what is captured is exactly what was drawn.</summary>
internal sealed class FrameTarget : IDisposable
{
    private RenderTexture2D _texture;
    private bool _loaded;

    public int Width { get; private set; }
    public int Height { get; private set; }

    public void Resize(int width, int height)
    {
        width = Math.Max(1, width);
        height = Math.Max(1, height);
        if (_loaded && width == Width && height == Height) return;
        Dispose();
        _texture = Raylib.LoadRenderTexture(width, height);
        _loaded = true;
        Width = width;
        Height = height;
    }

    public void Begin() => Raylib.BeginTextureMode(_texture);

    public void End() => Raylib.EndTextureMode();

    /// <summary>Shows the picture on the window, stretched to its size (the texture is stored bottom-up).</summary>
    public void DrawToScreen(int screenWidth, int screenHeight)
    {
        var source = new Rectangle(0, 0, Width, -Height);
        var dest = new Rectangle(0, 0, screenWidth, screenHeight);
        // A straight copy with blending off: translucent draws leave the target's alpha below one, which must not
        // show through, and blending would only read back every window pixel to give the copy itself.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableColorBlend();
        Raylib.DrawTexturePro(_texture.Texture, source, dest, Vector2.Zero, 0, Raylib_cs.Color.White);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
    }

    /// <summary>The picture read back top-down; the caller unloads it.</summary>
    public Raylib_cs.Image ReadImage()
    {
        var image = Raylib.LoadImageFromTexture(_texture.Texture);
        Raylib.ImageFlipVertical(ref image);
        return image;
    }

    /// <summary>The picture as top-down RGBA bytes.</summary>
    public unsafe byte[] ReadPixels()
    {
        var image = Raylib.LoadImageFromTexture(_texture.Texture);
        try
        {
            Raylib.ImageFlipVertical(ref image);
            Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
            var bytes = new byte[image.Width * image.Height * 4];
            new ReadOnlySpan<byte>(image.Data, bytes.Length).CopyTo(bytes);
            return bytes;
        }
        finally { Raylib.UnloadImage(image); }
    }

    public void Dispose()
    {
        if (!_loaded) return;
        Raylib.UnloadRenderTexture(_texture);
        _loaded = false;
    }
}
