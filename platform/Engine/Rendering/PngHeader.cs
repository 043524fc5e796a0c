using System.Buffers.Binary;

namespace Orvo.Engine;

/// <summary>
/// The size a PNG file's header gives, read from its first bytes without a decoder: the signature and a sound image
/// header chunk (a bit depth and non-palette colour type the decoder takes, its one compression and filter method, at
/// most Adam7 interlace). Anything else is left to the decoder, so what it refuses is refused as before.
/// </summary>
internal static class PngHeader
{
    /// <summary>Bytes needed: the signature, then the header chunk's length, type and 13 bytes of data.</summary>
    public const int Length = 29;

    private static ReadOnlySpan<byte> Signature => [0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A];
    private static ReadOnlySpan<byte> HeaderChunk => [0, 0, 0, 13, (byte)'I', (byte)'H', (byte)'D', (byte)'R'];

    /// <summary>The width and height, or null when the bytes are not a sound PNG header.</summary>
    public static (int Width, int Height)? SizeOf(ReadOnlySpan<byte> start)
    {
        if (start.Length < Length || !start.StartsWith(Signature) || !start[8..16].SequenceEqual(HeaderChunk)) return null;
        var width = BinaryPrimitives.ReadUInt32BigEndian(start[16..]);
        var height = BinaryPrimitives.ReadUInt32BigEndian(start[20..]);
        var (depth, colour, compression, filter, interlace) = (start[24], start[25], start[26], start[27], start[28]);
        // Palette images are left to the decoder, which wants their palette chunk before it gives a size.
        var known = colour is 0 or 2 or 4 or 6 && depth is 1 or 2 or 4 or 8 or 16;
        if (!known || compression != 0 || filter != 0 || interlace > 1 || width is 0 or > int.MaxValue || height is 0 or > int.MaxValue) return null;
        return ((int)width, (int)height);
    }
}
