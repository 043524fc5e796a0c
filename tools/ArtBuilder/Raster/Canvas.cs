namespace Velmora.Tools.ArtBuilder.Raster;

/// <summary>A transparent RGBA drawing surface kept premultiplied in floats, composited source-over.</summary>
public sealed class Canvas(int width, int height)
{
    private readonly float[] _pixels = new float[width * height * 4];

    public int Width => width;
    public int Height => height;

    /// <summary>The area anything was painted in so far, or null while the canvas is empty.</summary>
    public PixelRect? PaintedArea { get; private set; }

    /// <summary>Paints <paramref name="color"/> (its alpha included) through a shape's coverage.</summary>
    public void Composite(Coverage coverage, Rgba color)
    {
        for (int row = 0; row < coverage.Height; row++)
        for (int column = 0; column < coverage.Width; column++)
        {
            float alpha = Math.Min(coverage.Values[row * coverage.Width + column], 1f) * (float)color.A;
            if (alpha <= 0) continue;
            Blend(((coverage.Y + row) * width + coverage.X + column) * 4,
                (float)color.R * alpha, (float)color.G * alpha, (float)color.B * alpha, alpha);
        }
        Painted(new PixelRect(coverage.X, coverage.Y, coverage.Width, coverage.Height));
    }

    /// <summary>Paints another canvas of the same size over this one.</summary>
    public void DrawOver(Canvas top)
    {
        if (top.PaintedArea is not { } area) return;
        for (int y = area.Y; y < area.Bottom; y++)
        for (int i = (y * width + area.X) * 4; i < (y * width + area.Right) * 4; i += 4)
            if (top._pixels[i + 3] > 0) Blend(i, top._pixels[i], top._pixels[i + 1], top._pixels[i + 2], top._pixels[i + 3]);
        Painted(area);
    }

    /// <summary>A grey copy at <paramref name="opacity"/> of the original opacity (the board's faint outline of the picture).</summary>
    public Canvas Faint(double opacity)
    {
        var faint = new Canvas(width, height) { PaintedArea = PaintedArea };
        float scale = (float)opacity;
        for (int i = 0; i < _pixels.Length; i += 4)
        {
            float grey = 0.299f * _pixels[i] + 0.587f * _pixels[i + 1] + 0.114f * _pixels[i + 2];
            faint._pixels[i] = faint._pixels[i + 1] = faint._pixels[i + 2] = grey * scale;
            faint._pixels[i + 3] = _pixels[i + 3] * scale;
        }
        return faint;
    }

    /// <summary>The whole canvas as straight RGBA.</summary>
    public RgbaImage ToImage() => ToImage(new PixelRect(0, 0, width, height));

    /// <summary>A part of the canvas as straight RGBA.</summary>
    public RgbaImage ToImage(PixelRect area)
    {
        var bytes = new byte[area.Width * area.Height * 4];
        for (int y = 0; y < area.Height; y++)
        for (int x = 0; x < area.Width; x++)
        {
            int s = ((area.Y + y) * width + area.X + x) * 4, d = (y * area.Width + x) * 4;
            float a = Math.Min(_pixels[s + 3], 1f);
            bytes[d + 3] = ToByte(a);
            if (bytes[d + 3] == 0) continue;
            for (int c = 0; c < 3; c++) bytes[d + c] = ToByte(_pixels[s + c] / a);
        }
        return new RgbaImage(area.Width, area.Height, bytes);
    }

    private void Painted(PixelRect area) => PaintedArea = PaintedArea?.Union(area) ?? area;

    private void Blend(int i, float r, float g, float b, float a)
    {
        float keep = 1 - a;
        _pixels[i] = r + _pixels[i] * keep;
        _pixels[i + 1] = g + _pixels[i + 1] * keep;
        _pixels[i + 2] = b + _pixels[i + 2] * keep;
        _pixels[i + 3] = a + _pixels[i + 3] * keep;
    }

    private static byte ToByte(float value) => (byte)Math.Round(Math.Clamp(value, 0f, 1f) * 255f, MidpointRounding.AwayFromZero);
}
