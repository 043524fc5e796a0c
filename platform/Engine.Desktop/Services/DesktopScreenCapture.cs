namespace Orvo.Engine.Desktop;

/// <summary>Reads the frame back from the window's back buffer, so a capture at the end of a frame holds every layer drawn in it (not the window's overlays).</summary>
internal sealed class DesktopScreenCapture(WindowFrame target) : IScreenCapture
{
    public void ReadPixels(Texture texture, Rect source, int x, int y)
    {
        var frame = target.ReadPixels();
        int sx = (int)source.X, sy = (int)source.Y;
        var width = Math.Min((int)source.Width, Math.Min(target.Width - sx, texture.Width - x));
        var height = Math.Min((int)source.Height, Math.Min(target.Height - sy, texture.Height - y));
        if (sx < 0 || sy < 0 || width <= 0 || height <= 0) return;
        var opaque = texture.Format == TextureFormat.Rgb24;
        for (var row = 0; row < height; row++)
        {
            // Both pictures are stored from the top; the rectangles count rows from the bottom.
            var from = ((target.Height - 1 - (sy + row)) * target.Width + sx) * 4;
            var to = ((texture.Height - 1 - (y + row)) * texture.Width + x) * 4;
            frame.AsSpan(from, width * 4).CopyTo(texture.Pixels.AsSpan(to, width * 4));
            if (opaque) for (var i = 3; i < width * 4; i += 4) texture.Pixels[to + i] = 255;
        }
    }
}
