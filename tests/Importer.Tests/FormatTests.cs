/*
 * Imports a picture in each of four raster formats and checks the size recorded in the manifest,
 * then checks which frame of an animated GIF is used. The pictures are generated when a row runs,
 * since the rows hold functions and not bytes.
 */
using ORVO.Velmora.Importer;
using ORVO.Velmora.Importer.Imaging;
using ORVO.Velmora.Importer.Library;
using SkiaSharp;

namespace Velmora.Importer.Tests;

public class FormatTests
{
    /// <summary>
    /// Sizes over 1000 on the longer side shrink in proportion: 2600 x 1800 gives 1800 * 1000 /
    /// 2600 = 692 high. The 300 x 200 row shows that a small picture keeps its size.
    /// </summary>
    public static TheoryData<string, Func<byte[]>, int, int> Files => new()
    {
        { "photo.jpg", () => TestPictures.Encode(TestPictures.PhotoLike(2600, 1800), SKEncodedImageFormat.Jpeg), 1000, 692 },
        { "small.png", () => TestPictures.Encode(TestPictures.PhotoLike(300, 200), SKEncodedImageFormat.Png), 300, 200 },
        { "scan.bmp", () => FormatFiles.Bmp(TestPictures.PhotoLike(1200, 400)), 1000, 333 },
        { "blink.gif", () => FormatFiles.Gif(400, 300, (230, 57, 70), (58, 134, 255)), 400, 300 },
    };

    // Each format is decoded and kept at the shipped pictures' size at most, never enlarged.
    [Theory]
    [MemberData(nameof(Files))]
    public void Each_format_is_imported_at_most_at_the_working_size(string file, Func<byte[]> bytes, int width, int height)
    {
        using var scratch = new ScratchFolder();
        var result = new PictureImporter(scratch.Pictures).Import(scratch.Write(file, bytes()), new ImportRequest());

        var manifest = PiecesManifest.FromJson(File.ReadAllText(Path.Combine(result.Folder, "pieces.json")));
        Assert.Equal((width, height), (manifest.Width, manifest.Height));
    }

    [Fact]
    public void A_gif_is_its_first_frame()
    {
        using var scratch = new ScratchFolder();
        var file = scratch.Write("blink.gif", FormatFiles.Gif(400, 300, (230, 57, 70), (58, 134, 255)));

        var preview = PictureImporter.Preview(file, 3);

        // Reads the pixel at column 20, row 150. The frames are flat colours, so one pixel tells
        // them apart: the second frame would give 58, 134, 255.
        Assert.Equal(new byte[] { 230, 57, 70, 255 }, preview.Pixels.AsSpan((150 * 400 + 20) * 4, 4).ToArray());
    }
}
