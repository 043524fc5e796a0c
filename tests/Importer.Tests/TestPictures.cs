using ORVO.Velmora.Importer.Imaging;
using SkiaSharp;

namespace Velmora.Importer.Tests;

/// <summary>Pictures made for the tests: a photo-like one (soft gradients under seeded noise) and plain files of each format.</summary>
internal static class TestPictures
{
    /// <summary>Opaque, smooth colour fields with grain, like a photo of a sunset; no two pixels are planned.</summary>
    public static RgbaImage PhotoLike(int width, int height, int seed = 1)
    {
        var random = new Random(seed);
        var pixels = new byte[width * height * 4];
        double cx = width * random.NextDouble(), cy = height * random.NextDouble();
        for (int y = 0; y < height; y++)
        for (int x = 0; x < width; x++)
        {
            double t = (double)y / height, glow = Math.Exp(-((x - cx) * (x - cx) + (y - cy) * (y - cy)) / (0.1 * width * width));
            int i = (y * width + x) * 4, grain = random.Next(-12, 13);
            pixels[i] = Clamp(255 * (0.9 - 0.5 * t) + 60 * glow + grain);
            pixels[i + 1] = Clamp(255 * (0.4 + 0.2 * Math.Sin(x * 0.02)) + 80 * glow + grain);
            pixels[i + 2] = Clamp(255 * (0.3 + 0.6 * t) + grain);
            pixels[i + 3] = 255;
        }
        return new RgbaImage(width, height, pixels);
    }

    public static byte[] Encode(RgbaImage image, SKEncodedImageFormat format)
    {
        if (format == SKEncodedImageFormat.Png) return PngFile.Encode(image);
        using var bitmap = new SKBitmap(new SKImageInfo(image.Width, image.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul));
        System.Runtime.InteropServices.Marshal.Copy(image.Pixels, 0, bitmap.GetPixels(), image.Pixels.Length);
        using var data = bitmap.Encode(format, 90) ?? throw new InvalidOperationException($"Skia cannot write {format}");
        return data.ToArray();
    }

    /// <summary>A PNG whose header claims <paramref name="width"/> x <paramref name="height"/> (its data is that of a small picture).</summary>
    public static byte[] PngClaiming(int width, int height)
    {
        var png = PngFile.Encode(PhotoLike(8, 8));
        // IHDR is the first chunk: length (4), "IHDR" (4), width (4), height (4) ... then its CRC over type and data.
        System.Buffers.Binary.BinaryPrimitives.WriteInt32BigEndian(png.AsSpan(16), width);
        System.Buffers.Binary.BinaryPrimitives.WriteInt32BigEndian(png.AsSpan(20), height);
        var crc = Crc32(png.AsSpan(12, 17));
        System.Buffers.Binary.BinaryPrimitives.WriteUInt32BigEndian(png.AsSpan(29), crc);
        return png;
    }

    private static uint Crc32(ReadOnlySpan<byte> bytes)
    {
        var crc = 0xFFFFFFFFu;
        foreach (var b in bytes)
        {
            crc ^= b;
            for (int k = 0; k < 8; k++) crc = (crc & 1) != 0 ? (crc >> 1) ^ 0xEDB88320u : crc >> 1;
        }
        return ~crc;
    }

    private static byte Clamp(double value) => (byte)Math.Clamp((int)Math.Round(value), 0, 255);
}
