using Raylib_cs;

namespace Orvo.Engine.Desktop;

/// <summary>
/// Engine textures uploaded to the GPU once, again when their pixels change, and released when their asset goes (or,
/// made in memory, when they stop being drawn). Textures read from content are decoded on a worker as the scene that
/// refers to them loads, and uploaded before the frame that follows draws anything.
/// </summary>
internal sealed class TextureCache : IDisposable
{
    private const int UnusedFramesBeforeRelease = 120;
    private readonly Dictionary<Texture, Entry> _entries = new(ReferenceEqualityComparer.Instance);
    private readonly List<Texture> _released = new();
    private readonly List<Texture> _read = new();
    private Texture2D _white;
    private Texture2D _dot;

    private sealed class Entry
    {
        public Texture2D Gpu;
        public int Version;
        public int LastUsedFrame;
    }

    public TextureCache()
    {
        var image = Raylib.GenImageColor(1, 1, Raylib_cs.Color.White);
        _white = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        var dot = Raylib.GenImageGradientRadial(32, 32, 0.2f, Raylib_cs.Color.White, Raylib_cs.Color.Blank);
        _dot = Raylib.LoadTextureFromImage(dot);
        Raylib.UnloadImage(dot);
        Raylib.SetTextureFilter(_dot, TextureFilter.Bilinear);
    }

    /// <summary>A white pixel, drawn where there is no texture so the colour shows as it is.</summary>
    public Texture2D White => _white;

    /// <summary>A soft round dot, the look of particles without a texture.</summary>
    public Texture2D Dot => _dot;

    public int Count => _entries.Count;

    /// <summary>The GPU copy of a texture (white for none), uploaded on first use and after <see cref="Texture.Apply"/>.</summary>
    public Texture2D Get(Texture? texture, int frame)
    {
        if (texture is null || texture.IsDestroyed) return _white;
        if (!_entries.TryGetValue(texture, out var entry))
        {
            entry = new Entry { Gpu = Upload(texture), Version = texture.Version };
            _entries.Add(texture, entry);
        }
        else if (entry.Version != texture.Version)
        {
            Raylib.UnloadTexture(entry.Gpu);
            entry.Gpu = Upload(texture);
            entry.Version = texture.Version;
        }
        entry.LastUsedFrame = frame;
        return entry.Gpu;
    }

    /// <summary>A texture just read from content: its pixels start decoding on a worker now.</summary>
    public void Prepare(Texture texture)
    {
        _read.Add(texture);
        ThreadPool.UnsafeQueueUserWorkItem(static t => t.DecodeAhead(), texture, preferLocal: false);
    }

    /// <summary>Uploads the textures read since the last frame (waiting for a decode still running).</summary>
    public void UploadPrepared(int frame)
    {
        foreach (var texture in _read)
            if (!texture.IsDestroyed && !IsDropped(texture)) Get(texture, frame);
        _read.Clear();
    }

    /// <summary>Releases textures whose asset was destroyed or dropped, and those made in memory that were not drawn for a while.</summary>
    public void Sweep(int frame)
    {
        foreach (var (texture, entry) in _entries)
            if (texture.IsDestroyed || IsDropped(texture) || (texture.ResourcePath is null && frame - entry.LastUsedFrame > UnusedFramesBeforeRelease))
                _released.Add(texture);
        foreach (var texture in _released)
        {
            Raylib.UnloadTexture(_entries[texture].Gpu);
            _entries.Remove(texture);
        }
        _released.Clear();
    }

    /// <summary>A texture read from content that the asset store has let go.</summary>
    private static bool IsDropped(Texture texture) => texture.ResourcePath is not null && !texture.IsEnabled;

    private static Texture2D Upload(Texture texture) =>
        MipChain.Upload(texture.Pixels, texture.Width, texture.Height, 4, PixelFormat.UncompressedR8G8B8A8);

    public void Dispose()
    {
        foreach (var entry in _entries.Values) Raylib.UnloadTexture(entry.Gpu);
        _entries.Clear();
        Raylib.UnloadTexture(_white);
        Raylib.UnloadTexture(_dot);
    }
}
