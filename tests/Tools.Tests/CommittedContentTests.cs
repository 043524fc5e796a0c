using StbImageSharp;
using Velmora.Tools.ArtBuilder;

namespace Velmora.Tools.Tests;

public class CommittedContentTests
{
    // Rebuilding the checkout's art must give the committed images: the build is deterministic and nobody
    // changed a picture without rebuilding. Images are compared by their decoded pixels within a small tolerance,
    // since the renderer may pick other vector paths on another processor and a different zlib packs other bytes.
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
                Assert.True(Same(Path.Combine(built, file), Path.Combine(committed, file)),
                    $"{generated}/{file} differs from a fresh build; run the art builder and commit the result");
        }
    }

    /// <summary>How far one channel of one pixel may move between builds.</summary>
    private const int ChannelTolerance = 3;

    /// <summary>How many channel values may differ at all (anti-aliased edges), as a share of them.</summary>
    private const double ChangedShare = 0.01;

    private static bool Same(string built, string committed)
    {
        if (!built.EndsWith(".png", StringComparison.Ordinal))
            return File.ReadAllBytes(built).AsSpan().SequenceEqual(File.ReadAllBytes(committed));
        var a = Decode(built);
        var b = Decode(committed);
        if (a.Width != b.Width || a.Height != b.Height) return false;
        int changed = 0;
        for (int i = 0; i < a.Data.Length; i++)
        {
            int difference = Math.Abs(a.Data[i] - b.Data[i]);
            if (difference > ChannelTolerance) return false;
            if (difference > 0) changed++;
        }
        return changed <= ChangedShare * a.Data.Length;
    }

    private static ImageResult Decode(string path) =>
        ImageResult.FromMemory(File.ReadAllBytes(path), ColorComponents.RedGreenBlueAlpha);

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
