/*
 * Checks when ChainMaker hands out a chain for a texture loaded from a PNG file, and in which
 * order finished ones are offered. Each test writes small images to a temporary folder, adds the
 * loaded textures and then takes or drops them. Background work is awaited by polling.
 */
using System.Text;

namespace Orvo.Engine.Desktop.Tests;

public sealed class ChainMakerTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("velmora-chains-").FullName;

    /// <summary>
    /// This name hides System.IO.File inside the class, which is why the write below is fully
    /// qualified.
    /// </summary>
    private Texture File(string name, byte[] png)
    {
        var path = Path.Combine(_folder, name);
        System.IO.File.WriteAllBytes(path, png);
        return Texture.LoadFile(path);
    }

    private static byte[] Broken()
    {
        var png = new Texture(6, 4).EncodeToPng();
        // Latin-1 maps each byte to one character, so the text index is also the byte offset;
        // adding 4 skips the chunk name to its first data byte.
        var data = Encoding.Latin1.GetString(png).IndexOf("IDAT", StringComparison.Ordinal) + 4;
        // Two 0xFF bytes are no valid zlib header, so decompression fails while the signature and
        // image header stay intact.
        png[data] = png[data + 1] = 0xFF;
        return png;
    }

    [Fact]
    public void A_chain_is_taken_once_and_none_comes_for_pixels_changed_since_or_a_damaged_file()
    {
        using var maker = new ChainMaker();
        var (sound, changed, broken) = (File("a.png", new Texture(5, 3).EncodeToPng()), File("b.png", new Texture(2, 2).EncodeToPng()), File("c.png", Broken()));
        foreach (var texture in new[] { sound, changed, broken }) maker.Add(texture);
        // The pixels change after Add, so a chain made from the file would no longer match the
        // texture.
        changed.SetPixel(0, 0, Color.Red);
        changed.Apply();

        using (var chain = maker.Take(sound)) Assert.NotNull(chain);
        Assert.Null(maker.Take(sound));
        Assert.Null(maker.Take(changed));
        Assert.Null(maker.Take(broken));
        Assert.True(broken.IsPlaceholder);
    }

    [Fact]
    public void Chains_made_in_the_background_wait_in_reading_order_until_taken_or_dropped()
    {
        using var maker = new ChainMaker();
        var (first, second) = (File("a.png", new Texture(4, 4).EncodeToPng()), File("b.png", new Texture(8, 2).EncodeToPng()));
        maker.Add(first);
        maker.Add(second);

        Assert.Same(first, Eventually(maker.NextMade));
        maker.Drop(first);
        Assert.Same(second, Eventually(maker.NextMade));
        maker.Take(second)!.Dispose();
        Assert.Null(maker.NextMade());
    }

    private static Texture? Eventually(Func<Texture?> made)
    {
        // Waits up to about five seconds (500 tries of 10 ms). It calls made again after a
        // success, so the function must keep returning the same texture until it is taken or
        // dropped.
        for (var tries = 0; tries < 500 && made() is null; tries++) Thread.Sleep(10);
        return made();
    }

    public void Dispose() => Directory.Delete(_folder, recursive: true);
}
