using System.Buffers;
using System.Buffers.Binary;
using System.IO.Compression;

namespace Orvo.Engine;

/// <summary>
/// The common PNG quickly: 8-bit RGBA or RGB, not interlaced, no transparency chunk. The image data is inflated by the
/// runtime's native zlib and unfiltered here, about seven times faster than the general decoder (100 ms against 14 ms
/// for the first level's 33 textures). Anything else, or anything unexpected, gives null and is left to the general
/// decoder, so what it accepts, refuses and reports stays as it was.
/// </summary>
internal static class PngPixels
{
    private const int Rgb = 2, Rgba = 6;

    /// <summary>The pixels as top-down RGBA bytes, or null when this reader does not take the file.</summary>
    public static byte[]? TryDecode(ReadOnlySpan<byte> png)
    {
        if (!Takes(png, out var width, out var height, out _)) return null;
        var pixels = GC.AllocateUninitializedArray<byte>(width * height * 4);
        return TryDecode(png, pixels) ? pixels : null;
    }

    /// <summary>Writes the pixels as top-down RGBA bytes into <paramref name="rgba"/>, which must hold exactly that many; false when this reader does not take the file.</summary>
    public static bool TryDecode(ReadOnlySpan<byte> png, Span<byte> rgba)
    {
        if (!Takes(png, out var width, out var height, out var channels) || rgba.Length != width * height * 4) return false;
        if (ImageData(png) is not { } compressed) return false;
        var stride = width * channels;
        var rawLength = (long)(stride + 1) * height;
        if (rawLength > Array.MaxLength) return false;
        var raw = ArrayPool<byte>.Shared.Rent((int)rawLength);
        try
        {
            if (!Inflate(compressed, raw.AsSpan(0, (int)rawLength))) return false;
            for (var y = 0; y < height; y++)
            {
                var row = raw.AsSpan(y * (stride + 1), stride + 1);
                var above = y == 0 ? default : raw.AsSpan((y - 1) * (stride + 1) + 1, stride);
                if (!PngFilters.Reverse(row[0], row[1..], above, channels)) return false;
                ToRgba(row[1..], rgba.Slice(y * width * 4, width * 4), channels);
            }
            return true;
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(raw);
            ArrayPool<byte>.Shared.Return(compressed.Array!);
        }
    }

    private static bool Takes(ReadOnlySpan<byte> png, out int width, out int height, out int channels)
    {
        (width, height, channels) = (0, 0, 0);
        if (PngHeader.SizeOf(png) is not var (w, h) || png[24] != 8 || png[25] is not (Rgb or Rgba) || png[28] != 0) return false;
        (width, height, channels) = (w, h, png[25] == Rgba ? 4 : 3);
        return true;
    }

    // The image data chunks joined (a rented array and its used length), or null at a chunk the general decoder must
    // see (transparency, palette, an unknown critical chunk) or at a file cut short.
    private static ArraySegment<byte>? ImageData(ReadOnlySpan<byte> png)
    {
        var length = 0;
        if (!Walk(png, null, ref length) || length == 0) return null;
        var joined = ArrayPool<byte>.Shared.Rent(length);
        var filled = 0;
        Walk(png, joined, ref filled);
        return new ArraySegment<byte>(joined, 0, filled);
    }

    // Walks the chunks up to the end chunk, adding up the image data's length or, given an array, copying it there.
    private static bool Walk(ReadOnlySpan<byte> png, byte[]? joined, ref int length)
    {
        for (var at = 8; ;)
        {
            if (at > png.Length - 12) return false;
            var size = BinaryPrimitives.ReadUInt32BigEndian(png[at..]);
            if (size > png.Length - at - 12) return false;
            var type = png.Slice(at + 4, 4);
            if (type.SequenceEqual("IEND"u8)) return true;
            if (type.SequenceEqual("IDAT"u8))
            {
                if (joined is not null) png.Slice(at + 8, (int)size).CopyTo(joined.AsSpan(length));
                length += (int)size;
            }
            else if (!type.SequenceEqual("IHDR"u8) && (type.SequenceEqual("tRNS"u8) || (type[0] & 0x20) == 0)) return false;
            at += 12 + (int)size;
        }
    }

    // Exactly the scanlines the header asks for: a stream that ends early or runs on is the general decoder's to judge.
    private static bool Inflate(ArraySegment<byte> compressed, Span<byte> raw)
    {
        try
        {
            using var zlib = new ZLibStream(new MemoryStream(compressed.Array!, compressed.Offset, compressed.Count, writable: false), CompressionMode.Decompress);
            if (zlib.ReadAtLeast(raw, raw.Length, throwOnEndOfStream: false) != raw.Length) return false;
            Span<byte> more = stackalloc byte[1];
            return zlib.Read(more) == 0;
        }
        catch (InvalidDataException) { return false; }
    }

    private static void ToRgba(ReadOnlySpan<byte> row, Span<byte> rgba, int channels)
    {
        if (channels == 4) { row.CopyTo(rgba); return; }
        for (int from = 0, to = 0; to < rgba.Length; from += 3, to += 4)
        {
            rgba[to] = row[from];
            rgba[to + 1] = row[from + 1];
            rgba[to + 2] = row[from + 2];
            rgba[to + 3] = 255;
        }
    }
}
