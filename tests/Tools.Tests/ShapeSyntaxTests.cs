/*
 * Checks SVG parsing and rasterising together by drawing tiny pictures and reading single pixels.
 * Each test hands a fragment to Render, which wraps it in a 100 by 100 picture, parses it with
 * SvgReader and draws it with PictureRenderer. As one unit is one pixel, pixel (x, y) starts at
 * byte (y * 100 + x) * 4, and its alpha is 3 bytes further on.
 */
using Velmora.Tools.ArtBuilder.Raster;
using Velmora.Tools.ArtBuilder.Svg;

namespace Velmora.Tools.Tests;

public class ShapeSyntaxTests
{
    /// <summary>
    /// Covers x 20 to 60 and y 30 to 70, so its centre is (40, 50), the point the rotated case
    /// turns around.
    /// </summary>
    private const string Square = "<rect x=\"20\" y=\"30\" width=\"40\" height=\"40\"/>";

    // Each way of writing the same 40x40 square at (20, 30) must draw the same pixels.
    [Theory]
    [InlineData("<polygon points=\"20,30 60,30 60,70 20,70\"/>")]
    [InlineData("<path d=\"M20 30 L60 30 L60 70 L20 70 Z\"/>")]
    [InlineData("<path d=\"m20,30 h40 v40 h-40 z\"/>")]
    [InlineData("<path d=\"M20 30 H60 V70 H20 Z\"/>")]
    [InlineData("<path d=\"M20 30 60 30 60 70 20 70z\"/>")]
    [InlineData("<path d=\"M20 30 C33 30 47 30 60 30 Q60 50 60 70 l-40 0 Z\"/>")]
    [InlineData("<g transform=\"translate(20 30)\"><rect width=\"40\" height=\"40\"/></g>")]
    [InlineData("<g transform=\"translate(20,30) scale(2)\"><rect width=\"20\" height=\"20\"/></g>")]
    [InlineData("<rect x=\"20\" y=\"30\" width=\"40\" height=\"40\" transform=\"rotate(90 40 50)\"/>")]
    [InlineData("<path fill-rule=\"evenodd\" d=\"M20 30 h40 v40 h-40 z M30 40 h20 v20 h-20 z M30 40 h20 v20 h-20 z\"/>")]
    public void Equivalent_syntax_draws_the_same_square(string element)
    {
        var expected = Render(Square);
        var actual = Render(element);
        // One step of difference per byte is allowed, as curves and rotations can round
        // differently from straight edges. In the even-odd case the inner square is drawn twice,
        // so its inside is crossed three times, an odd count, and stays filled.
        for (int i = 0; i < expected.Length; i++)
            Assert.True(Math.Abs(expected[i] - actual[i]) <= 1, $"byte {i}: {expected[i]} vs {actual[i]}");
    }

    [Fact]
    public void Even_odd_leaves_a_hole_where_non_zero_fills_it()
    {
        // Both squares run in the same direction, so the centre has winding number 2: not zero,
        // hence filled, but even, hence a hole under even-odd.
        const string rings = "M10 10 h80 v80 h-80 z M30 30 h40 v40 h-40 z";
        var nonZero = Render($"<path d=\"{rings}\"/>");
        var evenOdd = Render($"<path fill-rule=\"evenodd\" d=\"{rings}\"/>");
        int centre = (50 * 100 + 50) * 4 + 3;
        Assert.Equal(255, nonZero[centre]);
        Assert.Equal(0, evenOdd[centre]);
    }

    // Group opacity multiplies into each shape (where a child's shapes overlap, they show through each other).
    [Fact]
    public void Group_opacity_and_style_pass_down_to_children()
    {
        var pixels = Render("<g fill=\"#ff0000\" opacity=\"0.5\"><g stroke=\"#0000ff\" stroke-width=\"4\"><rect x=\"20\" y=\"20\" width=\"60\" height=\"60\"/></g></g>");
        Assert.Equal(new byte[] { 255, 0, 0, 128 }, pixels.AsSpan((50 * 100 + 50) * 4, 4).ToArray());
        // The left edge at x = 20 carries a stroke 4 wide, covering 18 to 22, so column 18 shows
        // only stroke. Fill comes from the outer group and stroke from the inner one, both at half
        // opacity: 127.5, stored as 128.
        Assert.Equal(new byte[] { 0, 0, 255, 128 }, pixels.AsSpan((50 * 100 + 18) * 4, 4).ToArray());
    }

    [Fact]
    public void A_stroked_open_line_has_round_caps()
    {
        var pixels = Render("<path d=\"M30 50 L70 50\" fill=\"none\" stroke=\"#000000\" stroke-width=\"20\"/>");
        // The cap is a half circle of radius 10 around (30, 50). Pixel (22, 50) lies within it,
        // while (22, 42) is about 10.6 away, where a square cap would have painted. (50, 42) is in
        // the body of the line, which spans y 40 to 60.
        Assert.Equal(255, pixels[(50 * 100 + 22) * 4 + 3]);
        Assert.Equal(0, pixels[(42 * 100 + 22) * 4 + 3]);
        Assert.Equal(255, pixels[(42 * 100 + 50) * 4 + 3]);
    }

    private static byte[] Render(string body)
    {
        var picture = SvgReader.Parse($"<svg xmlns=\"http://www.w3.org/2000/svg\" viewBox=\"0 0 100 100\">{body}</svg>", "test.svg");
        return PictureRenderer.RenderAll(picture).ToImage().Pixels;
    }
}
