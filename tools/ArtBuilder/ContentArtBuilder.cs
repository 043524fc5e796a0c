/*
 * Runs the two art builders over a content folder, levels first and then UI sprites, writing below
 * its textures folder and logging a line for each picture. An exception from a builder ends the
 * run, leaving the pictures built before it in place.
 */
namespace Velmora.Tools.ArtBuilder;

/// <summary>Rebuilds every level picture (content/art/*.svg) and UI sprite (content/art/ui/*.svg) of a content folder.</summary>
public static class ContentArtBuilder
{
    public static void BuildAll(string contentFolder, TextWriter log)
    {
        var art = Path.Combine(contentFolder, "art");
        // Only the top folder is searched, so sprites in art/ui are not taken for levels; ordinal
        // order keeps the log the same across systems.
        foreach (var svg in Directory.GetFiles(art, "*.svg").Order(StringComparer.Ordinal))
        {
            var level = Path.GetFileNameWithoutExtension(svg);
            var manifest = LevelArtBuilder.Build(svg, Path.Combine(contentFolder, "textures", "levels", level));
            log.WriteLine($"{level}: {manifest.Pieces.Count} pieces ({string.Join(", ", manifest.Pieces.Select(p => p.Name))})");
        }
        var ui = Path.Combine(art, "ui");
        if (!Directory.Exists(ui)) return;
        foreach (var svg in Directory.GetFiles(ui, "*.svg").Order(StringComparer.Ordinal))
        {
            var name = Path.GetFileNameWithoutExtension(svg);
            UiSpriteBuilder.Build(svg, Path.Combine(contentFolder, "textures", "ui", name + ".png"));
            log.WriteLine($"ui/{name}");
        }
    }
}
