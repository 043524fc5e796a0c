/*
 * Imports generated SVG drawings with six pieces requested and checks when the drawing's own
 * groups override that number.
 */
using System.Text;
using ORVO.Velmora.Importer;
using ORVO.Velmora.Importer.Library;

namespace Velmora.Importer.Tests;

public class SvgImportTests
{
    /// <summary>
    /// Each rectangle runs from its own left edge to the right border and later ones cover it. With
    /// 4 groups, x is 0, 100, 200 and 300, so every group keeps a visible stripe 100 wide.
    /// </summary>
    private static string Drawing(int groups) =>
        "<svg xmlns=\"http://www.w3.org/2000/svg\" viewBox=\"0 0 400 300\">" +
        string.Concat(Enumerable.Range(0, groups).Select(i => $"<g><rect x=\"{i * 400 / groups}\" y=\"0\" width=\"{400 - i * 400 / groups}\" height=\"300\" fill=\"#3a86ff\"/></g>")) +
        "</svg>";

    // Three to ten top-level groups are the artist's pieces; any other drawing is cut like a photo.
    [Theory]
    [InlineData(4, 4)]
    [InlineData(2, 6)]
    [InlineData(11, 6)]
    public void An_svg_keeps_its_groups_as_pieces_when_it_has_three_to_ten(int groups, int pieces)
    {
        using var scratch = new ScratchFolder();
        var file = scratch.Write("stripes.svg", Encoding.UTF8.GetBytes(Drawing(groups)));

        var result = new PictureImporter(scratch.Pictures).Import(file, new ImportRequest(Pieces: 6));

        Assert.Equal(pieces, result.Pieces);
        var manifest = PiecesManifest.FromJson(File.ReadAllText(Path.Combine(result.Folder, "pieces.json")));
        // The 400 x 300 view box is enlarged 2.5 times, which keeps its 4:3 shape.
        Assert.Equal((1000, 750), (manifest.Width, manifest.Height));
    }
}
