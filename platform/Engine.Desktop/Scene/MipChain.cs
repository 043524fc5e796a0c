using System.Runtime.InteropServices;
using Raylib_cs;
using RImage = Raylib_cs.Image;

namespace Orvo.Engine.Desktop;

/// <summary>
/// Uploads a picture with each smaller level after it (half the size, every texel the mean of the 2x2 above it), made
/// on the CPU: the driver's own mipmap generation compiles blit shaders the first times it runs (over 100 ms each
/// under software GL). The levels are made in native memory and freed as soon as they are uploaded.
/// </summary>
internal static class MipChain
{
    /// <summary>Uploads pixels of <paramref name="texelBytes"/> bytes a texel (rows from the top), filtered between levels and clamped at the edges.</summary>
    public static unsafe Texture2D Upload(ReadOnlySpan<byte> pixels, int width, int height, int texelBytes, PixelFormat format)
    {
        var levels = 1 + (int)Math.Log2(Math.Max(width, height));
        nuint total = 0;
        for (var i = 0; i < levels; i++) total += (nuint)(Math.Max(1, width >> i) * Math.Max(1, height >> i) * texelBytes);
        var data = (byte*)NativeMemory.Alloc(total);
        try
        {
            var chain = new Span<byte>(data, checked((int)total));
            pixels[..(width * height * texelBytes)].CopyTo(chain);
            int from = 0, to = width * height * texelBytes, w = width, h = height;
            for (var i = 1; i < levels; i++)
            {
                int nw = Math.Max(1, w / 2), nh = Math.Max(1, h / 2);
                Halve(chain.Slice(from, w * h * texelBytes), w, h, chain.Slice(to, nw * nh * texelBytes), nw, nh, texelBytes);
                from = to;
                to += nw * nh * texelBytes;
                (w, h) = (nw, nh);
            }
            var gpu = Raylib.LoadTextureFromImage(new RImage { Data = data, Width = width, Height = height, Mipmaps = levels, Format = format });
            Raylib.SetTextureFilter(gpu, levels > 1 ? TextureFilter.Trilinear : TextureFilter.Bilinear);
            Raylib.SetTextureWrap(gpu, TextureWrap.Clamp);
            return gpu;
        }
        finally { NativeMemory.Free(data); }
    }

    private static void Halve(ReadOnlySpan<byte> source, int w, int h, Span<byte> target, int nw, int nh, int texelBytes)
    {
        for (var y = 0; y < nh; y++)
        {
            int row0 = Math.Min(2 * y, h - 1) * w, row1 = Math.Min(2 * y + 1, h - 1) * w;
            for (var x = 0; x < nw; x++)
            {
                int x0 = Math.Min(2 * x, w - 1), x1 = Math.Min(2 * x + 1, w - 1);
                int a = (row0 + x0) * texelBytes, b = (row0 + x1) * texelBytes, c = (row1 + x0) * texelBytes, d = (row1 + x1) * texelBytes;
                var t = (y * nw + x) * texelBytes;
                for (var k = 0; k < texelBytes; k++)
                    target[t + k] = (byte)((source[a + k] + source[b + k] + source[c + k] + source[d + k] + 2) >> 2);
            }
        }
    }
}
