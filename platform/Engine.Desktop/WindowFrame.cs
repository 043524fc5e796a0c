using Raylib_cs;

namespace Orvo.Engine.Desktop;

/// <summary>
/// The frame as it is drawn straight into the window's back buffer. It is read back only on frames that capture,
/// with the batch flushed and before the swap; a capture asked for when no frame is in the buffer draws it first.
/// </summary>
internal sealed class WindowFrame(Action drawScene)
{
    private bool _begun;
    private bool _drawn;

    public int Width { get; private set; } = 1;
    public int Height { get; private set; } = 1;

    public void Resize(int width, int height)
    {
        Width = Math.Max(1, width);
        Height = Math.Max(1, height);
    }

    /// <summary>Draws what captures hold: the scenes, the UI and the error bar.</summary>
    public void Draw()
    {
        if (!_begun) Raylib.BeginDrawing();
        _begun = true;
        drawScene();
        _drawn = true;
    }

    /// <summary>True when a frame is in the back buffer, waiting to be shown.</summary>
    public bool IsDrawn => _drawn;

    /// <summary>The frame read back top-down and opaque (the window shows no alpha); the caller unloads it.</summary>
    public Raylib_cs.Image ReadImage()
    {
        if (!_drawn) Draw();
        return ReadWindow();
    }

    /// <summary>Whatever the back buffer holds now, overlays included.</summary>
    public static Raylib_cs.Image ReadWindow()
    {
        // Read before the swap, with the batch flushed, or the last draws are missing.
        Rlgl.DrawRenderBatchActive();
        return Raylib.LoadImageFromScreen();
    }

    /// <summary>The frame as top-down RGBA bytes.</summary>
    public unsafe byte[] ReadPixels()
    {
        var image = ReadImage();
        try
        {
            Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
            var bytes = new byte[image.Width * image.Height * 4];
            new ReadOnlySpan<byte>(image.Data, bytes.Length).CopyTo(bytes);
            return bytes;
        }
        finally { Raylib.UnloadImage(image); }
    }

    /// <summary>Shows the frame drawn (the window's overlays drawn over it by now).</summary>
    public void Show()
    {
        Raylib.EndDrawing();
        _begun = _drawn = false;
    }

    /// <summary>No frame drawn (a replay catching up): the window keeps showing the last one and only its events are read.</summary>
    public static void KeepLast() => Raylib.PollInputEvents();
}
