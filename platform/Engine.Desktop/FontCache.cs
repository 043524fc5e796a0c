using Raylib_cs;
using RFont = Raylib_cs.Font;

namespace Orvo.Engine.Desktop;

/// <summary>TTF fonts rasterised once at a large size with the characters their texts need; a text with new characters reloads the font with them.</summary>
internal sealed class FontCache : IDisposable
{
    private const int BaseSize = 64;
    // Texels kept clear around each glyph in the atlas, as raylib's own font loading leaves them.
    private const int GlyphPadding = 4;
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
        if (!_entries.TryGetValue(font, out var entry))
        {
            // A content font that is the default face (the same file) shares its atlas rather than making another.
            entry = _default is not null && font.Bytes.AsSpan().SequenceEqual(_default.Bytes) ? _default : new Entry(font.Bytes, font.FilePath ?? font.Name);
            _entries.Add(font, entry);
        }
        return entry;
    }

    private RFont Ready(Entry entry)
    {
        if (!entry.NeedsReload) return entry.Loaded;
        entry.NeedsReload = false;
        if (entry.IsLoaded) Raylib.UnloadFont(entry.Loaded);
        var codepoints = entry.Codepoints.ToArray();
        entry.IsLoaded = Rasterise(entry.Bytes, codepoints, out entry.Loaded);
        if (!entry.IsLoaded)
        {
            _log.Error($"Font '{entry.Name}' is not a readable TrueType font; the built-in face is used.");
            entry.Loaded = Raylib.GetFontDefault();
        }
        return entry.Loaded;
    }

    /// <summary>
    /// The glyphs rasterised and packed into an atlas on the CPU, which is uploaded once with its smaller levels (see
    /// <see cref="MipChain"/>): the font as raylib's own loading makes it, without its first upload and read-back.
    /// </summary>
    private static unsafe bool Rasterise(byte[] bytes, int[] codepoints, out RFont font)
    {
        font = new RFont { BaseSize = BaseSize, GlyphCount = codepoints.Length, GlyphPadding = GlyphPadding };
        fixed (byte* data = bytes)
        fixed (int* wanted = codepoints)
            font.Glyphs = Raylib.LoadFontData(data, bytes.Length, BaseSize, wanted, codepoints.Length, FontType.Default);
        if (font.Glyphs is null) return false;
        Rectangle* recs;
        var atlas = Raylib.GenImageFontAtlas(font.Glyphs, &recs, codepoints.Length, BaseSize, GlyphPadding, 0);
        font.Recs = recs;
        try
        {
            var texelBytes = Raylib.GetPixelDataSize(1, 1, atlas.Format);
            using var chain = MipChain.Of(new ReadOnlySpan<byte>(atlas.Data, atlas.Width * atlas.Height * texelBytes), atlas.Width, atlas.Height, texelBytes, atlas.Format);
            font.Texture = chain.Upload();
        }
        finally { Raylib.UnloadImage(atlas); }
        return true;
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
        foreach (var entry in _entries.Values.Append(_default).Distinct())
            if (entry is { IsLoaded: true }) Raylib.UnloadFont(entry.Loaded);
        _entries.Clear();
    }
}
