/*
 * Runs LevelArtBuilder on a small drawing of three squares and checks what lands in the output
 * folder. The good build is compared with exact crop boxes and sampled pixels, decoded again from
 * the written PNG files. The other tests change that drawing by text replacement or cutting, to
 * show that a rebuild removes stale pieces and that a faulty picture is refused before the folder
 * is touched.
 */
using StbImageSharp;
using Velmora.Tools.ArtBuilder;
using ORVO.Velmora.Importer.Imaging;

namespace Velmora.Tools.Tests;

public class LevelArtBuilderTests
{
    /// <summary>
    /// The builder accepts only this viewBox, so one drawing unit is one pixel in the numbers
    /// below.
    /// </summary>
    private const string Header = "<svg xmlns=\"http://www.w3.org/2000/svg\" viewBox=\"0 0 1000 1000\">";

    // Three plain squares; the middle one sits half a pixel off the grid so its left column is half covered.
    private const string ThreeSquares = Header + """
          <g id="red"><rect x="100" y="100" width="200" height="200" fill="#ff0000"/></g>
          <g id="half" transform="translate(400.5 100)"><rect width="200" height="200" fill="#00ff00" fill-opacity="0.5"/></g>
          <g id="outlined"><rect x="700" y="600" width="200" height="150" fill="#0000ff" stroke="#000000" stroke-width="10"/></g>
        </svg>
        """;

    [Fact]
    public void Pieces_are_cropped_with_a_margin_and_listed_in_group_order()
    {
        using var temp = new TempFolder();
        var output = temp.File("out");
        LevelArtBuilder.Build(temp.File("art.svg", ThreeSquares), output);

        // Each box is the visible pixels grown by 4 on every side. Red spans 100 to 300, giving x
        // 96 and width 208. Half spans 400.5 to 600.5 and so touches 201 columns, giving width
        // 209. The outline adds 5 outside the rectangle: 700 - 5 - 4 = 691, and 200 + 10 + 8 =
        // 218.
        Assert.Equal("""
            {
              "width": 1000,
              "height": 1000,
              "pieces": [
                {
                  "name": "red",
                  "x": 96,
                  "y": 96,
                  "w": 208,
                  "h": 208
                },
                {
                  "name": "half",
                  "x": 396,
                  "y": 96,
                  "w": 209,
                  "h": 208
                },
                {
                  "name": "outlined",
                  "x": 691,
                  "y": 591,
                  "w": 218,
                  "h": 168
                }
              ]
            }

            """, File.ReadAllText(Path.Combine(output, "pieces.json")));

        var red = Load(output, "red.png");
        // Pixel positions are relative to the crop. (2, 2) lies in the margin, which is fully
        // transparent yet keeps the red colour; (104, 104) is (200, 200) in the picture.
        Assert.Equal(new byte[] { 255, 0, 0, 0 }, Pixel(red, 2, 2));
        Assert.Equal(new byte[] { 255, 0, 0, 255 }, Pixel(red, 104, 104));
        var half = Load(output, "half.png");
        // Crop column 4 is picture column 400, half covered by a half-opaque fill: 0.5 * 0.5 * 255
        // = 63.75, stored as 64. Column 5 is fully covered: 127.5, stored as 128.
        Assert.Equal(new byte[] { 0, 255, 0, 64 }, Pixel(half, 4, 50));
        Assert.Equal(new byte[] { 0, 255, 0, 128 }, Pixel(half, 5, 50));
        var outlined = Load(output, "outlined.png");
        // Column 9 is picture column 700, inside the stroke that spans 695 to 705; column 20 is
        // 711, past it in the fill.
        Assert.Equal(new byte[] { 0, 0, 0, 255 }, Pixel(outlined, 9, 80));
        Assert.Equal(new byte[] { 0, 0, 255, 255 }, Pixel(outlined, 20, 80));

        var preview = Load(output, "preview.png");
        Assert.Equal(new byte[] { 255, 0, 0, 255 }, Pixel(preview, 200, 200));
        var silhouette = Load(output, "silhouette.png");
        // Full red turns into equal grey channels, and alpha is 255 * 0.25 = 63.75, stored as 64.
        // The empty background stays transparent.
        Assert.Equal(new byte[] { 76, 76, 76, 64 }, Pixel(silhouette, 200, 200));
        Assert.Equal(0, Pixel(silhouette, 50, 50)[3]);
    }

    [Fact]
    public void A_rebuild_replaces_pieces_that_were_renamed()
    {
        using var temp = new TempFolder();
        var output = temp.File("out");
        LevelArtBuilder.Build(temp.File("art.svg", ThreeSquares), output);
        // Both builds share one output folder; red.png goes only because the builder deletes the
        // old PNG files before saving.
        LevelArtBuilder.Build(temp.File("art.svg", ThreeSquares.Replace("\"red\"", "\"crimson\"")), output);

        Assert.False(File.Exists(Path.Combine(output, "red.png")));
        Assert.True(File.Exists(Path.Combine(output, "crimson.png")));
    }

    /// <summary>
    /// Each row breaks one rule with a single replacement. The shrunken rectangle, for example,
    /// draws 20 + 10 by 15 + 10 pixels with its stroke, far below the 125 a piece needs across.
    /// </summary>
    [Theory]
    [InlineData("viewBox=\"0 0 1000 1000\"", "viewBox=\"0 0 500 500\"", "viewBox=\"0 0 1000 1000\"")]
    [InlineData("<g id=\"red\">", "<g>", "top-level element must be a <g id")]
    [InlineData("id=\"half\"", "id=\"red\"", "two pieces are called \"red\"")]
    [InlineData("id=\"half\"", "id=\"Half piece\"", "cannot name a piece")]
    [InlineData("<rect x=\"100\" y=\"100\" width=\"200\" height=\"200\" fill=\"#ff0000\"/>", "<rect x=\"100\">", "not readable as SVG")]
    [InlineData("width=\"200\" height=\"150\"", "width=\"20\" height=\"15\"", "piece \"outlined\" is only")]
    [InlineData("<g id=\"outlined\">", "<g id=\"empty\"/><g id=\"outlined\">", "piece \"empty\" draws nothing")]
    [InlineData("<g id=\"red\">", "<circle r=\"5\"/><g id=\"red\">", "found <circle>")]
    public void Broken_pictures_are_refused_with_the_reason_and_keep_the_last_output(string find, string replace, string message)
    {
        using var temp = new TempFolder();
        var output = temp.File("out");
        LevelArtBuilder.Build(temp.File("art.svg", ThreeSquares), output);
        // A good build fills the folder first, so the comparison at the end shows that the failed
        // build neither deleted nor rewrote a file.
        var before = Directory.GetFiles(output).Order().Select(File.ReadAllBytes).ToList();

        var svg = temp.File("art.svg", ThreeSquares.Replace(find, replace));
        var error = Assert.Throws<SvgFormatException>(() => LevelArtBuilder.Build(svg, output));
        Assert.Contains("art.svg", error.Message);
        Assert.Contains(message, error.Message);
        Assert.Equal(before, Directory.GetFiles(output).Order().Select(File.ReadAllBytes).ToList());
    }

    [Fact]
    public void A_level_needs_three_to_ten_pieces()
    {
        using var temp = new TempFolder();
        // Cuts the drawing just before its third group and closes it again, leaving well-formed
        // SVG with two pieces.
        var two = ThreeSquares[..ThreeSquares.IndexOf("<g id=\"outlined\"", StringComparison.Ordinal)] + "</svg>";
        var error = Assert.Throws<SvgFormatException>(() => LevelArtBuilder.Build(temp.File("art.svg", two), temp.File("out")));
        Assert.Contains("2 pieces; a level has 3 to 10", error.Message);
    }

    private static ImageResult Load(string folder, string file) =>
        ImageResult.FromMemory(File.ReadAllBytes(Path.Combine(folder, file)), ColorComponents.RedGreenBlueAlpha);

    /// <summary>
    /// Pixels are stored row by row with four bytes each, in the order red, green, blue, alpha.
    /// </summary>
    private static byte[] Pixel(ImageResult image, int x, int y) => image.Data.AsSpan((y * image.Width + x) * 4, 4).ToArray();
}
