/*
 * Renders small SVG snippets onto a 100 by 100 image and checks single pixels for gradients,
 * clipping, group opacity and text. Render wraps each snippet in an svg element whose viewBox
 * matches the image size, so drawing coordinates equal pixel coordinates, and Pixel reads back
 * four bytes in red, green, blue, alpha order.
 */
using ORVO.Velmora.Importer.Imaging;

namespace Velmora.Tools.Tests;

// What artists' files use beyond plain shapes: each draws as a browser would.
public class ArtistFeatureTests
{
    [Fact]
    public void A_linear_gradient_runs_from_its_first_colour_to_its_last()
    {
        var image = Render("""
            <defs><linearGradient id="g"><stop offset="0" stop-color="#ff0000"/><stop offset="1" stop-color="#0000ff"/></linearGradient></defs>
            <rect width="100" height="100" fill="url(#g)"/>
            """);
        // At x = 2 the gradient is about 2.5% along, so red is near 249 and blue near 6.
        Assert.True(Pixel(image, 2, 50)[0] > 240 && Pixel(image, 2, 50)[2] < 15);
        Assert.True(Pixel(image, 97, 50)[2] > 240 && Pixel(image, 97, 50)[0] < 15);
    }

    [Fact]
    public void A_clip_path_cuts_what_it_does_not_cover()
    {
        var image = Render("""
            <clipPath id="c"><circle cx="50" cy="50" r="40"/></clipPath>
            <rect width="100" height="100" fill="#00ff00" clip-path="url(#c)"/>
            """);
        Assert.Equal(255, Pixel(image, 50, 50)[3]);
        // This corner lies about 63 units from the centre, outside the radius of 40.
        Assert.Equal(0, Pixel(image, 5, 5)[3]);
    }

    // A group's opacity applies to the group as one layer: where its shapes overlap, the lower one does not show.
    [Fact]
    public void Group_opacity_fades_the_group_as_one()
    {
        var image = Render("""
            <g opacity="0.5"><rect width="60" height="60" fill="#ff0000"/><rect x="40" y="40" width="60" height="60" fill="#0000ff"/></g>
            """);
        // Half of 255 rounds to 128, and the colour bytes stay at full strength because they are
        // not multiplied by alpha.
        Assert.Equal(new byte[] { 0, 0, 255, 128 }, Pixel(image, 50, 50));
        Assert.Equal(new byte[] { 255, 0, 0, 128 }, Pixel(image, 20, 20));
    }

    [Fact]
    public void Text_is_drawn_with_the_system_fonts()
    {
        var image = Render("""<text x="10" y="80" font-family="DejaVu Sans, sans-serif" font-size="80" fill="#000000">W</text>""");
        Assert.Contains(Enumerable.Range(0, 100 * 100), i => image.Pixels[i * 4 + 3] == 255);
    }

    private static RgbaImage Render(string body) =>
        SvgDrawing.Parse($"<svg xmlns=\"http://www.w3.org/2000/svg\" viewBox=\"0 0 100 100\">{body}</svg>", "test.svg").Render(100, 100);

    /// <summary>
    /// For x = 50, y = 50 and width 100 the slice starts at byte 20200.
    /// </summary>
    private static byte[] Pixel(RgbaImage image, int x, int y) => image.Pixels.AsSpan((y * image.Width + x) * 4, 4).ToArray();
}
