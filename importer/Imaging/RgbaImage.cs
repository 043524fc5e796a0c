namespace ORVO.Velmora.Importer.Imaging;

/// <summary>Straight RGBA pixels, rows top to bottom, with cropping.</summary>
public sealed record RgbaImage(int Width, int Height, byte[] Pixels)
{
    /// <summary>The smallest rectangle holding every pixel that is not fully transparent, or null for an empty image.</summary>
    public PixelRect? VisibleBounds()
    {
        int minX = Width, minY = Height, maxX = -1, maxY = -1;
        for (int y = 0; y < Height; y++)
        for (int x = 0; x < Width; x++)
        {
            if (Pixels[(y * Width + x) * 4 + 3] == 0) continue;
            minX = Math.Min(minX, x); maxX = Math.Max(maxX, x);
            minY = Math.Min(minY, y); maxY = Math.Max(maxY, y);
        }
        return maxX < 0 ? null : PixelRect.FromEdges(minX, minY, maxX + 1, maxY + 1);
    }

    public RgbaImage Crop(PixelRect area)
    {
        var pixels = new byte[area.Width * area.Height * 4];
        for (int row = 0; row < area.Height; row++)
            Array.Copy(Pixels, ((area.Y + row) * Width + area.X) * 4, pixels, row * area.Width * 4, area.Width * 4);
        return new RgbaImage(area.Width, area.Height, pixels);
    }

    /// <summary>A grey copy at <paramref name="opacity"/> of the original opacity (the board's faint outline of the picture).</summary>
    public RgbaImage Faint(double opacity)
    {
        var pixels = new byte[Pixels.Length];
        for (int i = 0; i < pixels.Length; i += 4)
        {
            var grey = (byte)Math.Round(0.299 * Pixels[i] + 0.587 * Pixels[i + 1] + 0.114 * Pixels[i + 2]);
            pixels[i] = pixels[i + 1] = pixels[i + 2] = grey;
            pixels[i + 3] = (byte)Math.Round(Pixels[i + 3] * opacity, MidpointRounding.AwayFromZero);
        }
        return this with { Pixels = pixels };
    }

    /// <summary>The image turned clockwise by <paramref name="quarterTurns"/> quarter turns.</summary>
    public RgbaImage Turned(int quarterTurns)
    {
        var turns = ((quarterTurns % 4) + 4) % 4;
        if (turns == 0) return this;
        var (width, height) = turns == 2 ? (Width, Height) : (Height, Width);
        var pixels = new byte[Pixels.Length];
        for (int y = 0; y < Height; y++)
        for (int x = 0; x < Width; x++)
        {
            var (tx, ty) = turns switch { 1 => (Height - 1 - y, x), 2 => (Width - 1 - x, Height - 1 - y), _ => (y, Width - 1 - x) };
            Array.Copy(Pixels, (y * Width + x) * 4, pixels, (ty * width + tx) * 4, 4);
        }
        return new RgbaImage(width, height, pixels);
    }

    /// <summary>This image, or a smoothly scaled-down copy whose longer side is <paramref name="maxSide"/>.</summary>
    public RgbaImage FittedWithin(int maxSide)
    {
        var longer = Math.Max(Width, Height);
        if (longer <= maxSide) return this;
        double scale = (double)maxSide / longer;
        return SkiaPixels.Resize(this, Math.Max(1, (int)Math.Round(Width * scale)), Math.Max(1, (int)Math.Round(Height * scale)));
    }
}
