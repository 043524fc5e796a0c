/*
 * Holds the fast PNG decoder against a general one: what it accepts must match byte for byte, and
 * what it does not take must come back as null. Sample files come from an image writer or are put
 * together chunk by chunk, which gives control over row filters, header fields and damage.
 * WithChunks splits an encoded file, lets the case change the chunk list and writes it back, while
 * Deflated and Header supply the contents. One test also runs over the PNG files in the content
 * folder.
 */
using System.IO.Compression;
using StbImageSharp;
using StbImageWriteSharp;
using Xunit;

namespace Orvo.Engine.Tests.Rendering;

public class PngPixelsTests
{
    // Gradients, flat runs and noise, so the encoder picks every row filter.
    private static byte[] Picture(int width, int height, int channels)
    {
        var pixels = new byte[width * height * channels];
        for (var i = 0; i < pixels.Length; i++)
        {
            // Dividing by channels first gives the pixel index. With width 37 and 4 channels, byte
            // 150 is in pixel 37, which is x 0 of row 1.
            var (x, y) = (i / channels % width, i / channels / width);
            // Rows take turns: a gradient with an offset per channel, noise from the top byte of a
            // multiplicative hash, then one flat value.
            pixels[i] = (y % 3) switch { 0 => (byte)(x * 5 + i % channels * 60), 1 => (byte)((uint)i * 2654435761u >> 24), _ => (byte)(y * 9) };
        }
        return pixels;
    }

    private static byte[] Encode(int width, int height, int channels)
    {
        using var stream = new MemoryStream();
        new ImageWriter().WritePng(Picture(width, height, channels), width, height,
            channels == 4 ? StbImageWriteSharp.ColorComponents.RedGreenBlueAlpha : StbImageWriteSharp.ColorComponents.RedGreenBlue, stream);
        return stream.ToArray();
    }

    /// <summary>
    /// Asks for four channels whatever the file holds, so an RGB picture comes back with opaque
    /// alpha and the fast decoder must give the same layout.
    /// </summary>
    private static byte[] General(byte[] png) => ImageResult.FromMemory(png, StbImageSharp.ColorComponents.RedGreenBlueAlpha).Data;

    public static TheoryData<string, byte[]> Taken()
    {
        var cases = new TheoryData<string, byte[]>
        {
            { "RGBA 1x1", Encode(1, 1, 4) },
            { "RGBA 37x23", Encode(37, 23, 4) },
            { "RGB 37x23", Encode(37, 23, 3) },
            { "RGB 1x9", Encode(1, 9, 3) },
        };
        // Five filters times two channel counts add ten cases. The first row matters because it
        // has no row above, and the filters that look up must take zeros there.
        for (byte first = 0; first < 5; first++)
            foreach (var channels in new[] { 3, 4 }) cases.Add($"filter {first} on the first row, {channels} channels", Filtered(first, channels));
        return cases;
    }

    [Theory]
    [MemberData(nameof(Taken))]
    public void Pixels_match_the_general_decoder(string name, byte[] png)
    {
        // The pattern fails on null before any comparison, so a refused picture counts as a
        // failure here.
        Assert.True(PngPixels.TryDecode(png) is { } pixels && pixels.AsSpan().SequenceEqual(General(png)), name);
    }

    [Fact]
    public void Every_content_picture_decodes_as_the_general_decoder_does()
    {
        // Climbs from the test output folder to the one holding the solution file, so the test
        // depends on running somewhere below it.
        var root = new DirectoryInfo(AppContext.BaseDirectory);
        while (!File.Exists(Path.Combine(root.FullName, "Velmora.slnx"))) root = root.Parent!;
        var files = Directory.GetFiles(Path.Combine(root.FullName, "content"), "*.png", SearchOption.AllDirectories);
        // Without this check an empty folder would let the loop pass with nothing compared.
        Assert.NotEmpty(files);
        foreach (var file in files)
        {
            var png = File.ReadAllBytes(file);
            Assert.True(PngPixels.TryDecode(png) is { } pixels && pixels.AsSpan().SequenceEqual(General(png)), file);
        }
    }

    // Chunks after the header: each case replaces them.
    private static byte[] WithChunks(byte[] png, Func<List<(string Type, byte[] Data)>, List<(string Type, byte[] Data)>> change)
    {
        var chunks = new List<(string Type, byte[] Data)>();
        for (var at = 8; at < png.Length;)
        {
            var length = System.Buffers.Binary.BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(at));
            chunks.Add((System.Text.Encoding.ASCII.GetString(png, at + 4, 4), png[(at + 8)..(at + 8 + length)]));
            // A chunk is a 4-byte length, a 4-byte type, the data and a 4-byte checksum, so the
            // next one starts 12 bytes plus the data length further on.
            at += 12 + length;
        }
        using var stream = new MemoryStream();
        stream.Write(png, 0, 8);
        foreach (var (type, data) in change(chunks))
        {
            var length = new byte[4];
            System.Buffers.Binary.BinaryPrimitives.WriteInt32BigEndian(length, data.Length);
            stream.Write(length);
            stream.Write(System.Text.Encoding.ASCII.GetBytes(type));
            stream.Write(data);
            // Zeros stand in the checksum field. Rebuilt files that are expected to decode
            // therefore need both decoders to read on without verifying it.
            stream.Write(new byte[4]);
        }
        return stream.ToArray();
    }

    private static byte[] Deflated(byte[] raw)
    {
        using var stream = new MemoryStream();
        // Closing the zlib stream writes its last block and trailer, so it has to happen before
        // the bytes are taken. The memory stream is left open for that.
        using (var zlib = new ZLibStream(stream, CompressionLevel.Fastest, leaveOpen: true)) zlib.Write(raw);
        return stream.ToArray();
    }

    /// <summary>
    /// The 13 data bytes of a header chunk. Width and height are big-endian with just the low byte
    /// set, so neither can exceed 255.
    /// </summary>
    private static byte[] Header(byte depth, byte colour, byte interlace, byte width = 2, byte height = 2) =>
        [0, 0, 0, width, 0, 0, 0, height, depth, colour, 0, 0, interlace];

    // Three texels a row; the first row filtered by the given filter, the next five by each filter in turn.
    private static byte[] Filtered(byte first, int channels)
    {
        var raw = new List<byte>();
        byte[] filters = [first, 0, 1, 2, 3, 4];
        for (var y = 0; y < filters.Length; y++)
        {
            raw.Add(filters[y]);
            // Noise keeps the filters from cancelling out. The step of 31 between rows is larger
            // than the 12 bytes of the widest row, so no input to the hash repeats.
            for (var i = 0; i < 3 * channels; i++) raw.Add((byte)((uint)(y * 31 + i) * 2654435761u >> 24));
        }
        // Just the signature of the encoded picture survives, as the three chunks given here
        // replace its own.
        return WithChunks(Encode(1, 1, 4), c => [("IHDR", Header(8, (byte)(channels == 4 ? 6 : 2), 0, 3, (byte)filters.Length)), ("IDAT", Deflated([.. raw])), ("IEND", [])]);
    }

    /// <summary>
    /// A 2x2 RGBA picture unpacks to 18 bytes, two rows of one filter byte and eight samples. So 9
    /// bytes are one row short, 19 are one byte too many, and the unknown filter case has the right
    /// 18 so that the filter alone is wrong. The cut at 60 lies beyond the 33 bytes of signature
    /// and header chunk, the cut at 20 within them.
    /// </summary>
    public static TheoryData<string, byte[]> Left => new()
    {
        { "16-bit samples", WithChunks(Encode(2, 2, 4), c => [("IHDR", Header(16, 6, 0)), ("IDAT", Deflated(new byte[2 * 17])), ("IEND", [])]) },
        { "interlaced", WithChunks(Encode(2, 2, 4), c => [("IHDR", Header(8, 6, 1)), .. c.Skip(1)]) },
        { "grey", WithChunks(Encode(2, 2, 4), c => [("IHDR", Header(8, 0, 0)), ("IDAT", Deflated(new byte[6])), ("IEND", [])]) },
        { "transparent colour key", WithChunks(Encode(2, 2, 3), c => [c[0], ("tRNS", new byte[6]), .. c.Skip(1)]) },
        { "unknown critical chunk", WithChunks(Encode(2, 2, 4), c => [c[0], ("ABCD", []), .. c.Skip(1)]) },
        { "no image data", WithChunks(Encode(2, 2, 4), c => [c[0], c[^1]]) },
        { "scanlines cut short", WithChunks(Encode(2, 2, 4), c => [c[0], ("IDAT", Deflated(new byte[9])), c[^1]]) },
        { "scanlines running on", WithChunks(Encode(2, 2, 4), c => [c[0], ("IDAT", Deflated(new byte[19])), c[^1]]) },
        { "unknown row filter", WithChunks(Encode(2, 2, 4), c => [c[0], ("IDAT", Deflated([5, .. new byte[17]])), c[^1]]) },
        { "damaged stream", WithChunks(Encode(2, 2, 4), c => [c[0], ("IDAT", [0x78, 0x9C, 0xFF, 0xFF, 0xFF]), c[^1]]) },
        { "cut inside a chunk", Encode(8, 8, 4)[..60] },
        { "cut inside the header", Encode(8, 8, 4)[..20] },
    };

    [Theory]
    [MemberData(nameof(Left))]
    public void What_it_does_not_take_is_left_to_the_general_decoder(string name, byte[] png)
    {
        // Null is the required answer even for a damaged stream; an exception would fail the test
        // too.
        Assert.True(PngPixels.TryDecode(png) is null, name);
    }

    [Fact]
    public void Ancillary_chunks_are_passed_over()
    {
        // A lower-case first letter marks a chunk as ancillary, so this one may be skipped, unlike
        // ABCD. The tRNS chunk is ancillary as well but changes the pixels, which is why that case
        // is left to the general decoder.
        var png = WithChunks(Encode(5, 4, 4), c => [c[0], ("tEXt", "Comment\0hi"u8.ToArray()), .. c.Skip(1)]);
        Assert.Equal(General(png), PngPixels.TryDecode(png));
    }
}
