namespace Orvo.Engine;

/// <summary>Loaders for asset files that are not JSON (textures, sounds, fonts), by file extension.</summary>
public static class AssetFileTypes
{
    private static readonly Dictionary<string, Func<string, Asset>> Loaders = new(StringComparer.OrdinalIgnoreCase);

    /// <summary>Registers the loader of an extension such as ".png"; the loader gets the full file path.</summary>
    public static void Register(string extension, Func<string, Asset> load)
    {
        lock (Loaders) Loaders[extension] = load;
    }

    /// <summary>The loader of an extension, if any.</summary>
    public static Func<string, Asset>? For(string extension)
    {
        lock (Loaders) return Loaders.TryGetValue(extension, out var l) ? l : null;
    }

    /// <summary>Every registered extension.</summary>
    public static IReadOnlyList<string> Extensions
    {
        get { lock (Loaders) return Loaders.Keys.ToArray(); }
    }
}
