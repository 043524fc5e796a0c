using System.Buffers.Binary;
using ORVO.Velmora.Importer.Imaging;

namespace Velmora.Importer.Tests;

/// <summary>Writers for the formats Skia decodes but does not write: 24-bit BMP and GIF (frames of one flat colour each).</summary>
internal static class FormatFiles
{
    public static byte[] Bmp(RgbaImage image)
    {
        int row = (image.Width * 3 + 3) & ~3, size = 54 + row * image.Height;
        var bytes = new byte[size];
        bytes[0] = (byte)'B'; bytes[1] = (byte)'M';
        BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(2), size);
        BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(10), 54);
        BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(14), 40);
        BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(18), image.Width);
        BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(22), image.Height);
        BinaryPrimitives.WriteInt16LittleEndian(bytes.AsSpan(26), 1);
        BinaryPrimitives.WriteInt16LittleEndian(bytes.AsSpan(28), 24);
        for (int y = 0; y < image.Height; y++)
        for (int x = 0; x < image.Width; x++)
        {
            // Rows are stored bottom-up, pixels as blue, green, red.
            int s = (y * image.Width + x) * 4, d = 54 + (image.Height - 1 - y) * row + x * 3;
            (bytes[d], bytes[d + 1], bytes[d + 2]) = (image.Pixels[s + 2], image.Pixels[s + 1], image.Pixels[s]);
        }
        return bytes;
    }

    /// <summary>An animated GIF whose frames each fill the picture with one colour (palette index i is colours[i]).</summary>
    public static byte[] Gif(int width, int height, params (byte R, byte G, byte B)[] colours)
    {
        var gif = new List<byte>("GIF89a"u8.ToArray());
        gif.AddRange([(byte)width, (byte)(width >> 8), (byte)height, (byte)(height >> 8), 0xF7, 0, 0]);
        for (int i = 0; i < 256; i++)
        {
            var (r, g, b) = i < colours.Length ? colours[i] : ((byte)0, (byte)0, (byte)0);
            gif.AddRange([r, g, b]);
        }
        for (int frame = 0; frame < colours.Length; frame++)
        {
            gif.AddRange([0x21, 0xF9, 4, 0, 10, 0, 0, 0]);
            gif.AddRange([0x2C, 0, 0, 0, 0, (byte)width, (byte)(width >> 8), (byte)height, (byte)(height >> 8), 0]);
            gif.Add(8);
            var data = Lzw(width * height, (byte)frame);
            for (int at = 0; at < data.Count; at += 255)
            {
                var block = data.Skip(at).Take(255).ToArray();
                gif.Add((byte)block.Length);
                gif.AddRange(block);
            }
            gif.Add(0);
        }
        gif.Add(0x3B);
        return [.. gif];
    }

    // Plain codes with a clear code often enough that the code width stays at 9 bits: valid LZW, no compression.
    private static List<byte> Lzw(int pixels, byte index)
    {
        var output = new List<byte>();
        int bitBuffer = 0, bits = 0;
        void Emit(int code)
        {
            bitBuffer |= code << bits;
            bits += 9;
            while (bits >= 8) { output.Add((byte)bitBuffer); bitBuffer >>= 8; bits -= 8; }
        }
        for (int i = 0; i < pixels; i++)
        {
            if (i % 250 == 0) Emit(256);
            Emit(index);
        }
        Emit(257);
        if (bits > 0) output.Add((byte)bitBuffer);
        return output;
    }
}
