namespace Orvo.Engine;

/// <summary>How a renderer looks: colour, main texture, textures by property name and render queue (higher draws later, over lower).</summary>
public class Material : Asset, IAlphaTarget
{
    /// <summary>The property name of the main texture.</summary>
    public const string MainTextureProperty = "_MainTexture";

    /// <summary>The queue of ordinary opaque geometry.</summary>
    public const int GeometryQueue = 2000;

    /// <summary>Queues from here up are drawn with blending, after opaque ones.</summary>
    public const int TransparentQueue = 3000;

    private readonly Dictionary<string, Texture?> _textures = new(StringComparer.Ordinal);
    private Color _color = Color.White;
    private Texture? _mainTexture;
    private int _renderQueue = GeometryQueue;
    private bool _unlit;
    private Renderer? _holder;

    public Material() { }

    /// <summary>A copy of another material: colour, textures, queue and lighting.</summary>
    public Material(Material source)
    {
        Name = source.Name;
        _color = source._color;
        _mainTexture = source._mainTexture;
        _renderQueue = source._renderQueue;
        _unlit = source._unlit;
        foreach (var (name, texture) in source._textures) _textures[name] = texture;
    }

    /// <summary>
    /// Whether the renderer holds this material as its own: a material written in place belongs to the first renderer
    /// given it (copies of a template share their template's and copy it when they change it).
    /// </summary>
    internal bool HeldBy(Renderer renderer)
    {
        if (!IsEmbedded) return false;
        _holder ??= renderer;
        return ReferenceEquals(_holder, renderer);
    }

    /// <summary>Tint multiplied with the texture; its opacity fades the renderer.</summary>
    [Stored] public Color Color { get => _color; set { _color = value; Version++; } }

    /// <summary>The texture drawn on the shape (property "_MainTexture").</summary>
    [Stored] public Texture? MainTexture { get => _mainTexture; set { _mainTexture = value; Version++; } }

    /// <summary>Draw order: a higher queue draws later, over lower ones.</summary>
    [Stored] public int RenderQueue { get => _renderQueue; set { _renderQueue = value; Version++; } }

    /// <summary>Drawn in its own colours, without the scene's light: flat backdrops and signs that face the camera.</summary>
    [Stored] public bool Unlit { get => _unlit; set { _unlit = value; Version++; } }

    /// <summary>Counts every change; the desktop backend caches against it.</summary>
    public int Version { get; private set; }

    /// <summary>Opacity of <see cref="Color"/>.</summary>
    public float Alpha { get => _color.A; set => Color = _color.WithAlpha(value); }

    /// <summary>The texture under a property name ("_MainTexture" is the main texture); null when none is set.</summary>
    public Texture? GetTexture(string propertyName) =>
        propertyName == MainTextureProperty ? _mainTexture : _textures.GetValueOrDefault(propertyName);

    /// <summary>Sets the texture under a property name ("_MainTexture" sets the main texture).</summary>
    public void SetTexture(string propertyName, Texture? texture)
    {
        if (propertyName == MainTextureProperty) MainTexture = texture;
        else { _textures[propertyName] = texture; Version++; }
    }

    /// <summary>True when a texture property of that name has been set.</summary>
    public bool HasTexture(string propertyName) =>
        propertyName == MainTextureProperty ? _mainTexture is not null : _textures.ContainsKey(propertyName);

    /// <summary>True when the material is drawn with blending (transparent queue or a colour that is not fully opaque).</summary>
    public bool IsTransparent => _renderQueue >= TransparentQueue || _color.A < 1f;
}
