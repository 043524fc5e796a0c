/*
 * Checks the halving of an image against a plain reference that averages four source texels per
 * channel. The source bytes are generated, so a failure repeats exactly on the next run.
 */
namespace Orvo.Engine.Desktop.Tests;

public class MipHalvingTests
{
    // Sizes with odd sides and single rows or columns, so the pairs, the leftover texel and the repeated edge all run.
    [Theory]
    [InlineData(1, 1, 4)]
    [InlineData(1, 7, 4)]
    [InlineData(7, 1, 4)]
    [InlineData(2, 2, 4)]
    [InlineData(9, 5, 4)]
    [InlineData(64, 33, 4)]
    [InlineData(9, 5, 2)]
    public void Each_texel_of_a_smaller_level_is_the_rounded_mean_of_the_two_by_two_above(int w, int h, int texelBytes)
    {
        var source = new byte[w * h * texelBytes];
        for (var i = 0; i < source.Length; i++) source[i] = (byte)((uint)i * 2654435761u >> 24);
        // A side never drops below 1: 7x1 becomes 3x1.
        int nw = Math.Max(1, w / 2), nh = Math.Max(1, h / 2);
        var target = new byte[nw * nh * texelBytes];

        MipHalving.Halve(source, w, h, target, nw, nh, texelBytes);

        for (var y = 0; y < nh; y++)
            for (var x = 0; x < nw; x++)
                for (var k = 0; k < texelBytes; k++)
                {
                    // Reads past the last row or column repeat the edge, which matters when a side
                    // is 1.
                    int At(int sx, int sy) => source[(Math.Min(sy, h - 1) * w + Math.Min(sx, w - 1)) * texelBytes + k];
                    // Adding 2 before dividing rounds halves up: a sum of 6 gives 8 / 4 = 2.
                    var mean = (At(2 * x, 2 * y) + At(2 * x + 1, 2 * y) + At(2 * x, 2 * y + 1) + At(2 * x + 1, 2 * y + 1) + 2) / 4;
                    Assert.True(mean == target[(y * nw + x) * texelBytes + k], $"texel {x},{y} channel {k} of {w}x{h}");
                }
    }
}
