/*
 * Checks textures loaded from PNG files through the loader that AssetFileTypes gives for the
 * extension. The size is available at load, while broken pixel data shows up only when pixels are
 * asked for, either on the test's thread or through TryCopyPixelsTo on a worker. Each test writes
 * its image into the fixture's temporary folder with Write, loads it, and compares pixels,
 * placeholder state and log entries. The order of the steps matters, since asking for pixels is
 * what can bring out a warning.
 */
using System.Text;
using Orvo.Engine.Tests.Rendering;
using Xunit;

namespace Orvo.Engine.Tests.Core;

public class TextureFileTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Image_file_reports_its_size_at_load_and_gives_its_pixels_when_asked(bool copiedOnAWorker)
    {
        using var fixture = new RenderHost();
        var original = new Texture(5, 3);
        // The marked pixel is in the far corner of a 5 by 3 image, so a flipped or transposed
        // decode would not compare equal.
        original.SetPixel(4, 2, Color.Red);
        var path = Write(fixture, "piece.png", original.EncodeToPng());

        var loaded = (Texture)AssetFileTypes.For(".png")!(path);
        var copy = new byte[5 * 3 * 4];
        // The worker's copy comes before Pixels is first read here, so it cannot lean on pixels
        // the test's thread has already fetched.
        if (copiedOnAWorker) Assert.True(OnAWorker(() => loaded.TryCopyPixelsTo(copy)));

        Assert.Equal((5, 3, false), (loaded.Width, loaded.Height, loaded.IsPlaceholder));
        if (copiedOnAWorker) Assert.Equal(original.Pixels, copy);
        Assert.Equal(original.Pixels, loaded.Pixels);
        Assert.Empty(fixture.LogSink.Entries);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Image_with_a_sound_header_but_broken_data_becomes_a_placeholder_of_its_size(bool copiedOnAWorker)
    {
        using var fixture = new RenderHost();
        var png = new Texture(6, 4).EncodeToPng();
        // Latin1 maps each byte to one character, so the index is also the byte offset. Adding 4
        // skips the chunk name and lands on the first byte of compressed data; the header before
        // it, with the 6 by 4 size, stays intact.
        var data = Encoding.Latin1.GetString(png).IndexOf("IDAT", StringComparison.Ordinal) + 4;
        png[data] = png[data + 1] = 0xFF;
        var path = Write(fixture, "broken.png", png);

        var loaded = (Texture)AssetFileTypes.For(".png")!(path);
        if (copiedOnAWorker) Assert.False(OnAWorker(() => loaded.TryCopyPixelsTo(new byte[6 * 4 * 4])));
        // A worker reports nothing: the warning comes on the thread that asks for the pixels.
        Assert.Empty(fixture.LogSink.Entries);

        Assert.Equal((6, 4), (loaded.Width, loaded.Height));
        Assert.True(loaded.IsPlaceholder);
        // The placeholder is filled with magenta, at the size the header gave.
        Assert.Equal(new Color(1, 0, 1), loaded.GetPixel(0, 0));
        Assert.True(fixture.LogSink.Contains("broken.png", LogLevel.Warning));
    }

    [Fact]
    public void A_copy_takes_pixels_already_held_and_refuses_a_file_that_changed_size_since_load()
    {
        using var fixture = new RenderHost();
        var path = Write(fixture, "grown.png", new Texture(2, 2).EncodeToPng());
        var loaded = (Texture)AssetFileTypes.For(".png")!(path);
        // The file grows from 2 by 2 to 3 by 3 after loading. The size reported at load no longer
        // fits, so the copy must be refused even though the new file is a valid image.
        File.WriteAllBytes(path, new Texture(3, 3).EncodeToPng());
        // This texture was made in memory and has no file behind it, so its copy must come from
        // the pixels it holds.
        var held = new Texture(1, 1);
        held.SetPixel(0, 0, Color.Red);
        var copy = new byte[4];

        Assert.False(loaded.TryCopyPixelsTo(new byte[2 * 2 * 4]));
        Assert.True(held.TryCopyPixelsTo(copy));
        Assert.Equal(held.Pixels, copy);
    }

    /// <summary>
    /// Join waits for the thread to end, so the result is set before it is read. The work should
    /// return false rather than throw, because an exception on this thread does not reach the
    /// caller.
    /// </summary>
    private static bool OnAWorker(Func<bool> work)
    {
        var result = false;
        var worker = new Thread(() => result = work());
        worker.Start();
        worker.Join();
        return result;
    }

    private static string Write(RenderHost fixture, string name, byte[] bytes)
    {
        Directory.CreateDirectory(fixture.TempFolder);
        var path = Path.Combine(fixture.TempFolder, name);
        File.WriteAllBytes(path, bytes);
        return path;
    }
}
