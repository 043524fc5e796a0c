using StbImageSharp;
using Velmora.Tools.ArtBuilder;

namespace Velmora.Tools.Tests;

public class CommittedContentTests
{
    // Rebuilding the checkout's art must give exactly the committed images: the build is deterministic
    // and nobody changed a picture without rebuilding.
    [Fact]
    public void Committed_textures_match_a_fresh_build()
    {
        using var temp = new TempFolder();
        CopyTree(Path.Combine(Checkout.Content, "art"), temp.File("art"));
        ContentArtBuilder.BuildAll(temp.Path, TextWriter.Null);

        foreach (var generated in new[] { "levels", "ui" })
        {
            var built = Path.Combine(temp.Path, "textures", generated);
            var committed = Path.Combine(Checkout.Content, "textures", generated);
            var builtFiles = Relative(built);
            Assert.Equal(builtFiles, Relative(committed));
            foreach (var file in builtFiles)
                Assert.True(Content(Path.Combine(built, file)).AsSpan().SequenceEqual(Content(Path.Combine(committed, file))),
                    $"{generated}/{file} differs from a fresh build; run the art builder and commit the result");
        }
    }

    // Images are compared by their pixels, so a different zlib build cannot fail the comparison.
    private static byte[] Content(string path)
    {
        var bytes = File.ReadAllBytes(path);
        if (!path.EndsWith(".png", StringComparison.Ordinal)) return bytes;
        var image = ImageResult.FromMemory(bytes, ColorComponents.RedGreenBlueAlpha);
        return [.. BitConverter.GetBytes(image.Width), .. BitConverter.GetBytes(image.Height), .. image.Data];
    }

    private static List<string> Relative(string folder) =>
        Directory.GetFiles(folder, "*", SearchOption.AllDirectories)
            .Select(f => Path.GetRelativePath(folder, f).Replace('\\', '/'))
            .Order(StringComparer.Ordinal)
            .ToList();

    private static void CopyTree(string from, string to)
    {
        foreach (var file in Directory.GetFiles(from, "*", SearchOption.AllDirectories))
        {
            var target = Path.Combine(to, Path.GetRelativePath(from, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target);
        }
    }
}
