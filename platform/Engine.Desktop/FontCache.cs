using Raylib_cs;
using RFont = Raylib_cs.Font;

namespace Orvo.Engine.Desktop;

/// <summary>TTF fonts rasterised once at a large size with the characters their texts need; a text with new characters reloads the font with them.</summary>
internal sealed class FontCache : IDisposable
{
    private const int BaseSize = 64;
    private readonly Dictionary<Font, Entry> _entries = new(ReferenceEqualityComparer.Instance);
    private readonly Logger _log;
    private readonly Entry? _default;

    private sealed class Entry(byte[] bytes, string name)
    {
        public readonly byte[] Bytes = bytes;
        public readonly string Name = name;
        public readonly SortedSet<int> Codepoints = new(BaseCodepoints());
        public RFont Loaded;
        public bool IsLoaded;
        public bool NeedsReload = true;
    }

    /// <summary>Loads the default face from a TTF file; raylib's built-in face when it cannot be read.</summary>
    public FontCache(Logger log, string? defaultFontPath)
    {
        _log = log;
        if (defaultFontPath is null) return;
        try { _default = new Entry(RegularFile.ReadAllBytes(defaultFontPath, ContentLimits.MaxFontBytes), defaultFontPath); }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            log.Warning($"Font '{defaultFontPath}' could not be read ({ex.Message}); the built-in face is used.");
        }
    }

    /// <summary>The face for texts that name no font.</summary>
    public RFont Default => _default is null ? Raylib.GetFontDefault() : Ready(_default);

    /// <summary>The face for a font asset, holding every character of <paramref name="text"/>.</summary>
    public RFont Get(Font? font, string text)
    {
        var entry = Lookup(font);
        if (entry is null) return Raylib.GetFontDefault();
        foreach (var rune in text.EnumerateRunes())
            if (rune.Value >= 32 && entry.Codepoints.Add(rune.Value)) entry.NeedsReload = true;
        return Ready(entry);
    }

    private Entry? Lookup(Font? font)
    {
        if (font is null || font.Bytes.Length == 0) return _default;
        if (!_entries.TryGetValue(font, out var entry)) _entries.Add(font, entry = new Entry(font.Bytes, font.FilePath ?? font.Name));
        return entry;
    }

    private RFont Ready(Entry entry)
    {
        if (!entry.NeedsReload) return entry.Loaded;
        entry.NeedsReload = false;
        if (entry.IsLoaded) Raylib.UnloadFont(entry.Loaded);
        var codepoints = entry.Codepoints.ToArray();
        entry.Loaded = Raylib.LoadFontFromMemory(".ttf", entry.Bytes, BaseSize, codepoints, codepoints.Length);
        entry.IsLoaded = Raylib.IsFontValid(entry.Loaded);
        if (!entry.IsLoaded)
        {
            _log.Error($"Font '{entry.Name}' is not a readable TrueType font; the built-in face is used.");
            entry.Loaded = Raylib.GetFontDefault();
            return entry.Loaded;
        }
        entry.Loaded.Texture = WithLevels(entry.Loaded.Texture);
        return entry.Loaded;
    }

    /// <summary>The glyph atlas again with its smaller levels, made on the CPU (see <see cref="MipChain"/>).</summary>
    private static unsafe Texture2D WithLevels(Texture2D atlas)
    {
        var image = Raylib.LoadImageFromTexture(atlas);
        try
        {
            var texelBytes = Raylib.GetPixelDataSize(1, 1, image.Format);
            var pixels = new ReadOnlySpan<byte>(image.Data, image.Width * image.Height * texelBytes);
            var levelled = MipChain.Upload(pixels, image.Width, image.Height, texelBytes, image.Format);
            Raylib.UnloadTexture(atlas);
            return levelled;
        }
        finally { Raylib.UnloadImage(image); }
    }

    /// <summary>Printable ASCII, Latin-1 and the typographic marks game texts use.</summary>
    private static IEnumerable<int> BaseCodepoints()
    {
        for (var c = 32; c < 127; c++) yield return c;
        for (var c = 160; c < 256; c++) yield return c;
        foreach (var c in "–—‘’“”…•€✓★☆") yield return c;
    }

    public void Dispose()
    {
        foreach (var entry in _entries.Values.Append(_default))
            if (entry is { IsLoaded: true }) Raylib.UnloadFont(entry.Loaded);
        _entries.Clear();
    }
}
