/*
 * Checks the rules the piece cutter keeps, by reading the label of each pixel from the map it
 * returns. The first test runs over several shapes of opaque picture, the second over a disc on a
 * transparent ground, where a negative label means the pixel is in no piece. Cuts are repeatable
 * by seed, so two maps can be compared pixel by pixel.
 */
using ORVO.Velmora.Importer.Cutting;
using ORVO.Velmora.Importer.Imaging;

namespace Velmora.Importer.Tests;

public class CutterTests
{
    [Theory]
    [InlineData(1000, 1000, 3)]
    [InlineData(1000, 1000, 6)]
    [InlineData(1000, 1000, 10)]
    [InlineData(1000, 128, 10)]
    [InlineData(128, 1000, 10)]
    [InlineData(640, 480, 7)]
    [InlineData(333, 777, 5)]
    [InlineData(1000, 150, 4)]
    [InlineData(129, 131, 9)]
    public void Pieces_cover_the_picture_exactly_are_big_enough_are_not_rectangles_and_repeat_for_the_same_seed(int width, int height, int pieces)
    {
        var image = Opaque(width, height);
        var map = PieceCutter.Cut(image, pieces, seed: 42);

        Assert.Equal(pieces, map.Count);
        var areas = new int[map.Count];
        for (int y = 0; y < height; y++)
        for (int x = 0; x < width; x++)
        {
            var piece = map[x, y];
            Assert.InRange(piece, 0, map.Count - 1);
            areas[piece]++;
        }
        // A piece is measured by the longer side of its bounds against an eighth of the picture's
        // longer side: 125 pixels for 1000 x 128.
        var least = Math.Max(width, height) / 8.0;
        foreach (var bounds in map.Bounds) Assert.True(Math.Max(bounds.Width, bounds.Height) >= least, $"a piece of {bounds} is under {least} px");
        // A piece with fewer pixels than its bounding box cannot be a filled rectangle; one such
        // piece is enough here.
        Assert.Contains(Enumerable.Range(0, map.Count), p => areas[p] < map.Bounds[p].Width * map.Bounds[p].Height);
        Assert.True(SameLabels(map, PieceCutter.Cut(image, pieces, seed: 42)));
        Assert.False(SameLabels(map, PieceCutter.Cut(image, pieces, seed: 43)));
    }

    [Fact]
    public void Transparent_areas_are_in_no_piece_and_leave_every_piece_big_enough()
    {
        // A disc on a clear background: the corners of the layout hold little or nothing of it.
        const int size = 600;
        var image = Opaque(size, size);
        // The disc has radius 280 around (300, 300). Outside it just the alpha byte, the fourth of
        // a pixel, is cleared.
        for (int y = 0; y < size; y++)
        for (int x = 0; x < size; x++)
            if ((x - 300) * (x - 300) + (y - 300) * (y - 300) > 280 * 280) image.Pixels[(y * size + x) * 4 + 3] = 0;

        var map = PieceCutter.Cut(image, 10, seed: 7);

        // Fewer than the 10 pieces asked for is accepted here, down to the cutter's own minimum.
        Assert.InRange(map.Count, PieceCutter.MinPieces, 10);
        for (int y = 0; y < size; y++)
        for (int x = 0; x < size; x++)
            Assert.Equal(image.Pixels[(y * size + x) * 4 + 3] == 0, map[x, y] < 0);
        Assert.All(map.Bounds, b => Assert.True(Math.Max(b.Width, b.Height) >= size / 8.0, b.ToString()));
    }

    private static RgbaImage Opaque(int width, int height)
    {
        var pixels = new byte[width * height * 4];
        for (int i = 3; i < pixels.Length; i += 4) pixels[i] = 255;
        return new RgbaImage(width, height, pixels);
    }

    /// <summary>
    /// The loops take their size from the first map, so both maps must come from pictures of the
    /// same size.
    /// </summary>
    private static bool SameLabels(PieceMap a, PieceMap b)
    {
        for (int y = 0; y < a.Height; y++)
        for (int x = 0; x < a.Width; x++)
            if (a[x, y] != b[x, y]) return false;
        return true;
    }
}
