/*
 * Checks that the picture size is read from the first 29 bytes of a PNG, and that null comes back
 * when those bytes are not an acceptable header. Header builds a good 3x2 one, and most cases
 * spoil a single field of it, so a failure points at the check for that field.
 */
using Xunit;

namespace Orvo.Engine.Tests.Rendering;

public class PngHeaderTests
{
    // Signature, header chunk length and type, 3x2 pixels, then depth, colour type, compression, filter, interlace.
    private static byte[] Header(byte depth = 8, byte colour = 6, byte compression = 0, byte interlace = 0, byte width = 3) =>
        [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A, 0, 0, 0, 13, 0x49, 0x48, 0x44, 0x52, 0, 0, 0, width, 0, 0, 0, 2, depth, colour, compression, 0, interlace];

    /// <summary>
    /// The cut case ends after 20 bytes, right behind the width and before the height. The JPEG
    /// case is padded to 29 bytes, so it is refused for its signature and not for its length.
    /// </summary>
    public static TheoryData<string, byte[], bool> Cases => new()
    {
        { "RGBA, 8 bits", Header(), true },
        { "grey, 16 bits, Adam7", Header(depth: 16, colour: 0, interlace: 1), true },
        { "palette (left to the decoder)", Header(colour: 3), false },
        { "unknown colour type", Header(colour: 5), false },
        { "3-bit samples", Header(depth: 3), false },
        { "unknown compression", Header(compression: 1), false },
        { "zero width", Header(width: 0), false },
        { "cut inside the header", Header()[..20], false },
        { "a JPEG start", [0xFF, 0xD8, 0xFF, 0xE0, .. new byte[25]], false },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_size_comes_from_a_sound_header_only(string name, byte[] start, bool sound)
    {
        // The cast gives both branches the nullable pair type, so an unsound header is compared
        // with null.
        Assert.True(PngHeader.SizeOf(start) == (sound ? (3, 2) : ((int, int)?)null), name);
    }
}
