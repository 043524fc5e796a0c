using System.Runtime.InteropServices;
using SkiaSharp;

namespace ORVO.Velmora.Importer.Imaging;

/// <summary>Decodes PNG, JPEG, BMP and GIF (its first frame) with SkiaSharp, checking the size in the header before any pixel is decoded.</summary>
public static class BitmapDecoder
{
    private static readonly HashSet<SKEncodedImageFormat> Accepted =
        [SKEncodedImageFormat.Png, SKEncodedImageFormat.Jpeg, SKEncodedImageFormat.Bmp, SKEncodedImageFormat.Gif];

    /// <summary>The decoded image, or null when <paramref name="data"/> is no image Skia knows; a bad image throws <see cref="ImportException"/>.</summary>
    public static RgbaImage? Decode(byte[] data, string source)
    {
        using var skData = SKData.CreateCopy(data);
        using var codec = SKCodec.Create(skData);
        if (codec is null) return null;
        if (!Accepted.Contains(codec.EncodedFormat))
            throw new ImportException($"{source}: {codec.EncodedFormat} pictures cannot be imported; use PNG, JPEG, BMP, GIF or SVG.");
        SizeCheck.Check(codec.Info.Width, codec.Info.Height, source);
        var (width, height) = DecodedSize(codec);
        var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        var pixels = new byte[info.BytesSize];
        var handle = GCHandle.Alloc(pixels, GCHandleType.Pinned);
        SKCodecResult result;
        try { result = codec.GetPixels(info, handle.AddrOfPinnedObject(), new SKCodecOptions(0)); }
        finally { handle.Free(); }
        if (result != SKCodecResult.Success)
            throw new ImportException(result == SKCodecResult.IncompleteInput
                ? $"{source}: the file is truncated (it ends before the picture does)."
                : $"{source}: the picture is corrupt and cannot be decoded ({result}).");
        return Oriented(new RgbaImage(width, height, pixels), codec.EncodedOrigin);
    }

    // A JPEG can be decoded at 1/2, 1/4 or 1/8 of its size for far less time and memory; the smallest that is still
    // at least the working size is taken (other formats decode at full size).
    private static (int Width, int Height) DecodedSize(SKCodec codec)
    {
        var full = codec.Info.Size;
        var scale = (float)PictureLimits.WorkingSize / Math.Max(full.Width, full.Height);
        if (scale >= 1) return (full.Width, full.Height);
        var scaled = codec.GetScaledDimensions(scale);
        return Math.Max(scaled.Width, scaled.Height) >= PictureLimits.WorkingSize ? (scaled.Width, scaled.Height) : (full.Width, full.Height);
    }

    // Cameras store photos as the sensor saw them and say how to turn them; the common quarter and half turns are applied.
    private static RgbaImage Oriented(RgbaImage image, SKEncodedOrigin origin) => origin switch
    {
        SKEncodedOrigin.BottomRight => image.Turned(2),
        SKEncodedOrigin.RightTop => image.Turned(1),
        SKEncodedOrigin.LeftBottom => image.Turned(3),
        _ => image,
    };
}
