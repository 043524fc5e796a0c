using SkiaSharp;

namespace ORVO.Velmora.Importer.Imaging;

/// <summary>Writes images as PNG, with the colours of their visible edges bled outwards (see <see cref="EdgeBleed"/>).</summary>
public static class PngFile
{
    public static byte[] Encode(RgbaImage image)
    {
        var bled = EdgeBleed.Apply(image);
        using var bitmap = SkiaPixels.ToBitmap(bled);
        using var data = bitmap.Encode(SKEncodedImageFormat.Png, 100)
            ?? throw new InvalidOperationException($"a {image.Width}x{image.Height} image could not be encoded as PNG");
        return data.ToArray();
    }

    /// <summary>Encodes and writes to <paramref name="path"/>, creating its folder.</summary>
    public static void Save(RgbaImage image, string path)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        File.WriteAllBytes(path, Encode(image));
    }
}
