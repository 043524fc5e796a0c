using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Runtime.Intrinsics;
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

    /// <summary>One level from the one above: each texel the rounded mean of the 2x2 above it, the last row or column repeated where the size is odd.</summary>
    internal static void Halve(ReadOnlySpan<byte> source, int w, int h, Span<byte> target, int nw, int nh, int texelBytes)
    {
        for (var y = 0; y < nh; y++)
        {
            int row0 = Math.Min(2 * y, h - 1) * w, row1 = Math.Min(2 * y + 1, h - 1) * w;
            var x = texelBytes == 4 && w > 1 ? HalveRgbaPairs(source[(row0 * 4)..], source[(row1 * 4)..], target[(y * nw * 4)..], nw) : 0;
            for (; x < nw; x++)
            {
                int x0 = Math.Min(2 * x, w - 1), x1 = Math.Min(2 * x + 1, w - 1);
                int a = (row0 + x0) * texelBytes, b = (row0 + x1) * texelBytes, c = (row1 + x0) * texelBytes, d = (row1 + x1) * texelBytes;
                var t = (y * nw + x) * texelBytes;
                for (var k = 0; k < texelBytes; k++)
                    target[t + k] = (byte)((source[a + k] + source[b + k] + source[c + k] + source[d + k] + 2) >> 2);
            }
        }
    }

    // Two output texels at a time from four texels of each source row, the same rounded means as the loop above
    // (each channel widened to 16 bits): about four times quicker on the level's large pictures. Returns the texels done.
    // Compiled fully optimised at first call: ahead-of-time images leave vector code out, and the first tier is slow.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static int HalveRgbaPairs(ReadOnlySpan<byte> upper, ReadOnlySpan<byte> lower, Span<byte> target, int nw)
    {
        var two = Vector128.Create((ushort)2);
        var x = 0;
        for (; x + 1 < nw; x += 2)
        {
            // Texels 0,2 | 1,3, so that widening puts each texel beside the one it is averaged with.
            var (a, b) = Vector128.Widen(Vector128.Shuffle(Vector128.Create(upper[(8 * x)..]).AsUInt32(), Vector128.Create(0u, 2, 1, 3)).AsByte());
            var (c, d) = Vector128.Widen(Vector128.Shuffle(Vector128.Create(lower[(8 * x)..]).AsUInt32(), Vector128.Create(0u, 2, 1, 3)).AsByte());
            var mean = (a + b + c + d + two) >> 2;
            MemoryMarshal.Write(target[(4 * x)..], Vector128.Narrow(mean, mean).AsUInt64().ToScalar());
        }
        return x;
    }
}
