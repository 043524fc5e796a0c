using Raylib_cs;
using StbImageWriteSharp;

namespace Orvo.Engine.Desktop;

/// <summary>Pictures read back from the GPU, written as PNG files through <see cref="AtomicFile"/> (never through a planted link).</summary>
internal static unsafe class PngImage
{
    /// <summary>Writes the image, made opaque, to <paramref name="path"/> (its folder is made when missing); then unloads it.</summary>
    /// <exception cref="IOException">The file could not be written.</exception>
    /// <exception cref="UnauthorizedAccessException">The folder may not be written.</exception>
    public static void WriteAndUnload(Raylib_cs.Image image, string path)
    {
        byte[] png;
        try
        {
            Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8);
            var rgb = new ReadOnlySpan<byte>(image.Data, image.Width * image.Height * 3).ToArray();
            using var stream = new MemoryStream();
            new ImageWriter().WritePng(rgb, image.Width, image.Height, ColorComponents.RedGreenBlue, stream);
            png = stream.ToArray();
        }
        finally { Raylib.UnloadImage(image); }
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        AtomicFile.Write(path, png);
    }
}
