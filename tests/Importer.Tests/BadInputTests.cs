/*
 * Hands the importer pictures it must refuse, and a disk that breaks partway through a save, then
 * checks the message and the state of the pictures folder. The rows of Files carry a recipe
 * instead of a finished file, so the theory builds the file in its own scratch folder right before
 * importing it. Both tests expect an ImportException that names the file, and then an empty list
 * of picture entries. FailingDisk takes the place of the importer's file writer to bring about the
 * failure during the save.
 */
using System.Text;
using ORVO.Velmora.Importer;
using ORVO.Velmora.Importer.Library;
using SkiaSharp;

namespace Velmora.Importer.Tests;

public class BadInputTests
{
    /// <summary>
    /// Rows near the limits break one rule at a time: 9000 x 300 is just 2.7 megapixels but too
    /// wide, while 8000 x 6000 keeps both sides under 8192 and fails on its 48 megapixels.
    /// </summary>
    public static TheoryData<string, Func<ScratchFolder, string>, string> Files => new()
    {
        { "not an image", s => s.Write("notes.png", Encoding.UTF8.GetBytes("shopping list: eggs, milk")), "not a picture that can be imported" },
        { "truncated", s => s.Write("cut.png", Photo()[..(Photo().Length / 2)]), "truncated" },
        { "corrupt", s => s.Write("noise.png", Corrupted(Photo())), "corrupt" },
        { "too small", s => s.Write("tiny.png", TestPictures.Encode(TestPictures.PhotoLike(400, 100), SKEncodedImageFormat.Png)), "shorter side needs at least 128" },
        { "too wide", s => s.Write("wide.png", TestPictures.PngClaiming(9000, 300)), "at most 8192 pixels a side" },
        { "too many pixels", s => s.Write("huge.png", TestPictures.PngClaiming(8000, 6000)), "48 megapixels; at most 40" },
        { "unreadable SVG", s => s.Write("broken.svg", Encoding.UTF8.GetBytes("<svg xmlns=\"http://www.w3.org/2000/svg\"><rect width=\"5\"</svg>")), "not readable as SVG" },
        { "SVG that draws nothing", s => s.Write("empty.svg", Encoding.UTF8.GetBytes("<svg xmlns=\"http://www.w3.org/2000/svg\"/>")), "completely transparent" },
        { "vanished", s => Path.Combine(s.Path, "gone.png"), "not there" },
        { "a folder, not a file", s => Directory.CreateDirectory(Path.Combine(s.Path, "album.png")).FullName, "it is a folder" },
    };

    [Theory]
    [MemberData(nameof(Files))]
    public void Each_bad_file_is_refused_by_name_and_leaves_nothing_behind(string kind, Func<ScratchFolder, string> make, string reason)
    {
        using var scratch = new ScratchFolder();
        var file = make(scratch);

        var error = Assert.Throws<ImportException>(() => new PictureImporter(scratch.Pictures).Import(file, new ImportRequest()));

        Assert.Contains(Path.GetFileName(file), error.Message);
        // The assertion builds its own message so that a failing row shows its kind and the text
        // that came back.
        Assert.True(error.Message.Contains(reason), $"{kind}: {error.Message}");
        Assert.Empty(scratch.PictureEntries());
    }

    [Theory]
    [InlineData("No space left on device", "the disk is full")]
    [InlineData("Input/output error", "could not be saved")]
    public void A_disk_that_fails_while_writing_keeps_nothing_of_the_picture(string failure, string reason)
    {
        using var scratch = new ScratchFolder();
        var file = scratch.Write("holiday.png", Photo());
        // Three writes go through before the fourth throws, so the import has already put files
        // down when it fails and the empty folder checked below proves a clean-up.
        var importer = new PictureImporter(scratch.Pictures) { Files = new FailingDisk(failure, afterFiles: 3) };

        var error = Assert.Throws<ImportException>(() => importer.Import(file, new ImportRequest()));

        Assert.Contains("holiday.png", error.Message);
        Assert.Contains(reason, error.Message);
        Assert.Empty(scratch.PictureEntries());
    }

    private static byte[] Photo() => TestPictures.Encode(TestPictures.PhotoLike(300, 200), SKEncodedImageFormat.Png);

    // The header stays sound; the compressed picture data after it is overwritten.
    private static byte[] Corrupted(byte[] png)
    {
        var bytes = (byte[])png.Clone();
        // The cast keeps the low byte, so position 100 becomes 188 (700 - 512). The last two bytes
        // stay as they were, and the length does not change.
        for (int i = bytes.Length / 3; i < bytes.Length - 2; i++) bytes[i] = (byte)(i * 7);
        return bytes;
    }

    private sealed class FailingDisk(string failure, int afterFiles) : IPictureFiles
    {
        private readonly DiskFiles _disk = new();
        private int _written;

        public void Write(string path, byte[] bytes)
        {
            // The old count is compared, so with 3 the calls at counts 0, 1 and 2 reach the disk
            // and the next one throws. The count moves on even then, so a later write would
            // succeed again.
            if (_written++ == afterFiles) throw new IOException(failure);
            _disk.Write(path, bytes);
        }
    }
}
