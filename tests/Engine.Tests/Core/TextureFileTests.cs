using System.Text;
using Orvo.Engine.Tests.Rendering;
using Xunit;

namespace Orvo.Engine.Tests.Core;

public class TextureFileTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Image_file_reports_its_size_at_load_and_gives_its_pixels_when_asked(bool decodedAheadOnAWorker)
    {
        using var fixture = new RenderHost();
        var original = new Texture(5, 3);
        original.SetPixel(4, 2, Color.Red);
        var path = Write(fixture, "piece.png", original.EncodeToPng());

        var loaded = (Texture)AssetFileTypes.For(".png")!(path);
        if (decodedAheadOnAWorker) Assert.True(OnAWorker(loaded.DecodeAhead));

        Assert.Equal((5, 3, false), (loaded.Width, loaded.Height, loaded.IsPlaceholder));
        Assert.Equal(original.Pixels, loaded.Pixels);
        Assert.Empty(fixture.LogSink.Entries);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Image_with_a_sound_header_but_broken_data_becomes_a_placeholder_of_its_size(bool decodedAheadOnAWorker)
    {
        using var fixture = new RenderHost();
        var png = new Texture(6, 4).EncodeToPng();
        var data = Encoding.Latin1.GetString(png).IndexOf("IDAT", StringComparison.Ordinal) + 4;
        png[data] = png[data + 1] = 0xFF;
        var path = Write(fixture, "broken.png", png);

        var loaded = (Texture)AssetFileTypes.For(".png")!(path);
        if (decodedAheadOnAWorker) Assert.False(OnAWorker(loaded.DecodeAhead));
        // A worker reports nothing: the warning comes on the thread that asks for the pixels.
        Assert.Empty(fixture.LogSink.Entries);

        Assert.Equal((6, 4), (loaded.Width, loaded.Height));
        Assert.True(loaded.IsPlaceholder);
        Assert.Equal(new Color(1, 0, 1), loaded.GetPixel(0, 0));
        Assert.True(fixture.LogSink.Contains("broken.png", LogLevel.Warning));
    }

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
