using System.Runtime.InteropServices;
using Raylib_cs;
using RImage = Raylib_cs.Image;

namespace Orvo.Engine.Desktop;

/// <summary>
/// A picture with each smaller level after it (half the size, every texel the mean of the 2x2 above it), made on the
/// CPU in native memory: the driver's own mipmap generation compiles blit shaders the first times it runs (over 100 ms
/// each under software GL). Made on any thread, uploaded on the window's, freed when disposed.
/// </summary>
internal sealed unsafe class MipChain : IDisposable
{
    private readonly int _width, _height, _texelBytes, _levels;
    private readonly PixelFormat _format;
    private byte* _data;
    private readonly int _length;

    private MipChain(int width, int height, int texelBytes, PixelFormat format)
    {
        (_width, _height, _texelBytes, _format) = (width, height, texelBytes, format);
        _levels = 1 + (int)Math.Log2(Math.Max(width, height));
        long length = 0;
        for (var i = 0; i < _levels; i++) length += (long)Math.Max(1, width >> i) * Math.Max(1, height >> i) * texelBytes;
        _length = checked((int)length);
        _data = (byte*)NativeMemory.Alloc((nuint)_length);
    }

    /// <summary>The chain of pixels of <paramref name="texelBytes"/> bytes a texel (rows from the top).</summary>
    public static MipChain Of(ReadOnlySpan<byte> pixels, int width, int height, int texelBytes, PixelFormat format)
    {
        var chain = new MipChain(width, height, texelBytes, format);
        pixels[..(width * height * texelBytes)].CopyTo(chain.Levels);
        chain.MakeSmallerLevels();
        return chain;
    }

    /// <summary>A content texture's chain, its file decoded straight into the first level (the texture keeps no copy); null when it cannot be decoded.</summary>
    public static MipChain? Decode(Texture texture)
    {
        var chain = new MipChain(texture.Width, texture.Height, 4, PixelFormat.UncompressedR8G8B8A8);
        try
        {
            if (!texture.TryCopyPixelsTo(chain.Levels[..(texture.Width * texture.Height * 4)]))
            {
                chain.Dispose();
                return null;
            }
            chain.MakeSmallerLevels();
            return chain;
        }
        catch
        {
            chain.Dispose();
            throw;
        }
    }

    private Span<byte> Levels => new(_data, _length);

    private void MakeSmallerLevels()
    {
        int from = 0, to = _width * _height * _texelBytes, w = _width, h = _height;
        for (var i = 1; i < _levels; i++)
        {
            int nw = Math.Max(1, w / 2), nh = Math.Max(1, h / 2);
            MipHalving.Halve(Levels.Slice(from, w * h * _texelBytes), w, h, Levels.Slice(to, nw * nh * _texelBytes), nw, nh, _texelBytes);
            from = to;
            to += nw * nh * _texelBytes;
            (w, h) = (nw, nh);
        }
    }

    /// <summary>Uploads the chain (on the window's thread), filtered between levels and clamped at the edges.</summary>
    public Texture2D Upload()
    {
        var gpu = Raylib.LoadTextureFromImage(new RImage { Data = _data, Width = _width, Height = _height, Mipmaps = _levels, Format = _format });
        Raylib.SetTextureFilter(gpu, _levels > 1 ? TextureFilter.Trilinear : TextureFilter.Bilinear);
        Raylib.SetTextureWrap(gpu, TextureWrap.Clamp);
        return gpu;
    }

    public void Dispose()
    {
        NativeMemory.Free(_data);
        _data = null;
    }
}
