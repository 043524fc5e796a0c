/*
 * Checks textures as pixel stores, as PNG data and as files, and the default area of a sprite. The
 * pixel tests encode a texture and decode the result, so they cover both directions at once. The
 * file test goes through the loader registered for the extension and needs a RenderHost for its
 * folder and its log.
 */
using Orvo.Engine;
using Xunit;

namespace Orvo.Engine.Tests.Rendering;

public class TextureTests
{
    [Fact]
    public void Png_round_trip_keeps_size_and_pixels_in_place()
    {
        var texture = new Texture(3, 2);
        texture.SetPixel(0, 0, Color.Red);
        // Red in one corner and blue in the opposite one would reveal a picture that comes back
        // flipped or mirrored.
        texture.SetPixel(2, 1, new Color(0, 0, 1, 0.5f));

        var decoded = Texture.DecodePng(texture.EncodeToPng());

        Assert.Equal((3, 2), (decoded.Width, decoded.Height));
        Assert.Equal(Color.Red, decoded.GetPixel(0, 0));
        Assert.Equal(Color.Clear, decoded.GetPixel(1, 0));
        var blue = decoded.GetPixel(2, 1);
        Assert.Equal((0f, 1f), (blue.R, blue.B));
        // Alpha is stored in a byte: 0.5 times 255 is 127.5, which becomes 128 and reads back as
        // about 0.502.
        Assert.Equal(128f / 255f, blue.A, 3);
    }

    [Fact]
    public void Rgb_texture_encodes_without_opacity()
    {
        var texture = new Texture(2, 2, TextureFormat.Rgb24);
        texture.SetPixel(1, 1, new Color(0, 1, 0, 0.2f));

        var decoded = Texture.DecodePng(texture.EncodeToPng());

        // The 0.2 opacity has no place in an RGB texture, so the pixel reads back as fully opaque
        // green, and an untouched one as opaque black rather than clear.
        Assert.Equal(Color.Green, decoded.GetPixel(1, 1));
        Assert.Equal(Color.Black, decoded.GetPixel(0, 0));
    }

    [Fact]
    public void Png_files_load_through_the_file_types_and_missing_ones_become_a_placeholder()
    {
        using var fixture = new RenderHost();
        // The file is written before any engine call that would be known to create this folder, so
        // the test makes sure it exists.
        Directory.CreateDirectory(fixture.TempFolder);
        var path = Path.Combine(fixture.TempFolder, "piece.png");
        File.WriteAllBytes(path, new Texture(4, 7).EncodeToPng());
        var load = AssetFileTypes.For(".png")!;

        var loaded = (Texture)load(path);
        // A missing file must give a usable placeholder and a warning that names the file, not an
        // exception.
        var missing = (Texture)load(Path.Combine(fixture.TempFolder, "nothing.png"));

        Assert.Equal((4, 7, "piece", false), (loaded.Width, loaded.Height, loaded.Name, loaded.IsPlaceholder));
        Assert.True(missing.IsPlaceholder);
        Assert.True(fixture.LogSink.Contains("nothing.png", LogLevel.Warning));
    }

    [Fact]
    public void Sprite_without_a_rectangle_covers_its_whole_texture()
    {
        var sprite = Sprite.Create(new Texture(64, 32));

        // Without a rectangle the sprite takes 0, 0 and the texture's size; a given rectangle is
        // kept unchanged.
        Assert.Equal(new Rect(0, 0, 64, 32), sprite.Rect);
        Assert.Equal(new Rect(8, 8, 16, 16), Sprite.Create(new Texture(64, 32), new Rect(8, 8, 16, 16)).Rect);
    }
}
