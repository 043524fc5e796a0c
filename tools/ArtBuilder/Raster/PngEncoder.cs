/*
 * Builds a PNG in memory: the signature, then one header chunk, one chunk with all pixel data and
 * an empty end chunk. Pixel rows first get their filter byte, then are compressed as a zlib
 * stream, and each chunk is framed with its length and checksum. The chunk order is fixed by the
 * PNG format.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;

namespace Velmora.Tools.ArtBuilder.Raster;

/// <summary>Encodes 8-bit RGBA PNGs.</summary>
public static class PngEncoder
{
    private static readonly uint[] CrcTable = BuildCrcTable();

    public static byte[] Encode(RgbaImage image)
    {
        using var png = new MemoryStream();
        png.Write([0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A]);
        // Byte 8 is the bit depth and byte 9 the colour type, where 6 means RGBA. The last three
        // bytes stay zero: standard compression, standard filtering, no interlacing.
        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, image.Width);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), image.Height);
        header[8] = 8;
        header[9] = 6;
        WriteChunk(png, "IHDR", header);
        WriteChunk(png, "IDAT", Compress(Filter(image)));
        WriteChunk(png, "IEND", []);
        return png.ToArray();
    }

    // Rows go unfiltered: on flat-coloured art, zlib alone compresses better than PNG's prediction filters.
    private static byte[] Filter(RgbaImage image)
    {
        int stride = image.Width * 4;
        // Each row is preceded by a filter byte that stays 0, meaning "none". A 2×3 image has a
        // stride of 8, so the output is 27 bytes and the pixels of row 1 start at 10.
        var output = new byte[(stride + 1) * image.Height];
        for (int y = 0; y < image.Height; y++) image.Pixels.AsSpan(y * stride, stride).CopyTo(output.AsSpan(y * (stride + 1) + 1));
        return output;
    }

    private static byte[] Compress(byte[] data)
    {
        using var output = new MemoryStream();
        // The zlib stream must be disposed before the output is read, since that writes the
        // remaining data and the trailing checksum.
        using (var zlib = new ZLibStream(output, CompressionLevel.SmallestSize)) zlib.Write(data);
        return output.ToArray();
    }

    private static void WriteChunk(Stream png, string type, byte[] data)
    {
        var typeBytes = Encoding.ASCII.GetBytes(type);
        Span<byte> number = stackalloc byte[4];
        BinaryPrimitives.WriteInt32BigEndian(number, data.Length);
        png.Write(number);
        png.Write(typeBytes);
        png.Write(data);
        // The checksum runs over the type and then the data, but not the length, by feeding the
        // first result into the second call. The inversion at the start and end is part of CRC-32.
        uint crc = Crc(Crc(0xFFFFFFFF, typeBytes), data) ^ 0xFFFFFFFF;
        BinaryPrimitives.WriteUInt32BigEndian(number, crc);
        png.Write(number);
    }

    private static uint Crc(uint crc, byte[] data)
    {
        foreach (var b in data) crc = CrcTable[(crc ^ b) & 0xFF] ^ (crc >> 8);
        return crc;
    }

    private static uint[] BuildCrcTable()
    {
        var table = new uint[256];
        for (uint n = 0; n < 256; n++)
        {
            uint c = n;
            // Eight shift steps per byte value, least significant bit first, precompute what a
            // whole byte does to the checksum.
            for (int k = 0; k < 8; k++) c = (c & 1) != 0 ? 0xEDB88320 ^ (c >> 1) : c >> 1;
            table[n] = c;
        }
        return table;
    }
}
