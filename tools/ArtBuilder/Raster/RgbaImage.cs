using StbImageWriteSharp;

namespace Velmora.Tools.ArtBuilder.Raster;

/// <summary>Straight RGBA pixels, rows top to bottom, with cropping and PNG output.</summary>
public sealed record RgbaImage(int Width, int Height, byte[] Pixels)
{
    public static RgbaImage From(Canvas canvas) => new(canvas.Width, canvas.Height, canvas.ToRgbaBytes());

    /// <summary>The smallest rectangle holding every pixel that is not fully transparent, or null for an empty image.</summary>
    public (int X, int Y, int Width, int Height)? VisibleBounds()
    {
        int minX = Width, minY = Height, maxX = -1, maxY = -1;
        for (int y = 0; y < Height; y++)
        for (int x = 0; x < Width; x++)
        {
            if (Pixels[(y * Width + x) * 4 + 3] == 0) continue;
            minX = Math.Min(minX, x); maxX = Math.Max(maxX, x);
            minY = Math.Min(minY, y); maxY = Math.Max(maxY, y);
        }
        return maxX < 0 ? null : (minX, minY, maxX - minX + 1, maxY - minY + 1);
    }

    public RgbaImage Crop(int x, int y, int width, int height)
    {
        var pixels = new byte[width * height * 4];
        for (int row = 0; row < height; row++)
            Array.Copy(Pixels, ((y + row) * Width + x) * 4, pixels, row * width * 4, width * 4);
        return new RgbaImage(width, height, pixels);
    }

    public byte[] EncodePng()
    {
        using var stream = new MemoryStream();
        new ImageWriter().WritePng(Pixels, Width, Height, ColorComponents.RedGreenBlueAlpha, stream);
        return stream.ToArray();
    }

    /// <summary>Writes the PNG, creating the folder, and leaves an identical existing file untouched.</summary>
    public void SavePng(string path)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        var bytes = EncodePng();
        if (!File.Exists(path) || !File.ReadAllBytes(path).AsSpan().SequenceEqual(bytes)) File.WriteAllBytes(path, bytes);
    }
}
