using System.Runtime.InteropServices;
using SkiaSharp;

namespace ORVO.Velmora.Importer.Imaging;

/// <summary>Moves pixels between Skia and <see cref="RgbaImage"/> (straight, unpremultiplied RGBA).</summary>
internal static class SkiaPixels
{
    private static SKImageInfo Straight(int width, int height) => new(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul);

    /// <summary>Draws <paramref name="picture"/> scaled to fill <paramref name="width"/> x <paramref name="height"/> on a transparent surface.</summary>
    public static RgbaImage Draw(SKPicture picture, int width, int height)
    {
        // Skia draws into premultiplied surfaces only; reading back into a straight layout converts once at the end.
        using var surface = SKSurface.Create(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul))
            ?? throw new InvalidOperationException($"no {width}x{height} drawing surface");
        var cull = picture.CullRect;
        surface.Canvas.Clear(SKColors.Transparent);
        surface.Canvas.Scale(width / cull.Width, height / cull.Height);
        surface.Canvas.Translate(-cull.Left, -cull.Top);
        surface.Canvas.DrawPicture(picture);
        return Read(surface, width, height);
    }

    /// <summary>A smoothly resampled copy (through premultiplied colour, so transparent pixels leave no fringe).</summary>
    public static RgbaImage Resize(RgbaImage image, int width, int height)
    {
        using var source = ToBitmap(image);
        using var sourceImage = SKImage.FromBitmap(source);
        using var surface = SKSurface.Create(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul))
            ?? throw new InvalidOperationException($"no {width}x{height} drawing surface");
        surface.Canvas.Clear(SKColors.Transparent);
        surface.Canvas.DrawImage(sourceImage, new SKRect(0, 0, width, height), new SKSamplingOptions(SKCubicResampler.Mitchell));
        return Read(surface, width, height);
    }

    private static RgbaImage Read(SKSurface surface, int width, int height)
    {
        var pixels = new byte[width * height * 4];
        var handle = GCHandle.Alloc(pixels, GCHandleType.Pinned);
        try
        {
            surface.ReadPixels(Straight(width, height), handle.AddrOfPinnedObject(), width * 4, 0, 0);
        }
        finally
        {
            handle.Free();
        }
        return new RgbaImage(width, height, pixels);
    }

    public static SKBitmap ToBitmap(RgbaImage image)
    {
        var bitmap = new SKBitmap(Straight(image.Width, image.Height));
        Marshal.Copy(image.Pixels, 0, bitmap.GetPixels(), image.Pixels.Length);
        return bitmap;
    }
}
