namespace Orvo.Engine;

/// <summary>The loaded assets: loading by resources path, making in memory, enabling, dropping unused ones and shutdown.</summary>
public sealed class AssetStore
{
    private readonly EngineHost _host;
    private readonly Dictionary<string, Asset> _byPath = new(StringComparer.Ordinal);
    private readonly List<Asset> _loaded = new();

    internal AssetStore(EngineHost host) => _host = host;

    /// <summary>Reads asset files; set by the content layer.</summary>
    public IAssetReader? Reader { get; set; }

    /// <summary>The loaded assets in load order.</summary>
    public IReadOnlyList<Asset> Loaded => _loaded;

    /// <summary>Makes an asset in memory and enables it.</summary>
    public T Create<T>() where T : Asset, new() => (T)Create(typeof(T));

    /// <summary>Makes an asset of a concrete asset type in memory and enables it.</summary>
    public Asset Create(Type type)
    {
        if (!typeof(Asset).IsAssignableFrom(type) || type.IsAbstract)
            throw new ArgumentException($"{type.Name} is not a concrete asset type.", nameof(type));
        var asset = (Asset)Activator.CreateInstance(type)!;
        if (string.IsNullOrEmpty(asset.Name)) asset.Name = type.Name;
        Register(asset);
        return asset;
    }

    /// <summary>Takes an asset made outside the store (a copy) and enables it.</summary>
    internal void Adopt(Asset asset) => Register(asset);

    /// <summary>Loads (once) the asset at a resources path, by code: it is kept until shutdown. Null when there is none of that type.</summary>
    public T? Load<T>(string resourcePath) where T : Asset
    {
        var asset = Get(resourcePath, byCode: true);
        return asset as T;
    }

    /// <summary>Loads every asset of the type inside a resources folder, by code.</summary>
    public List<T> LoadAll<T>(string folder) where T : Asset
    {
        var list = new List<T>();
        if (Reader is null) return list;
        foreach (var path in Reader.List(folder))
            if (Get(path, byCode: true) is T t) list.Add(t);
        return list;
    }

    /// <summary>
    /// The first template in a resources folder (in <see cref="LoadAll{T}"/>'s order) whose root object holds a component
    /// of the type, loaded by code; templates the reader can tell do not hold one are not built. Null when none does.
    /// </summary>
    public Template? FindTemplate(string folder, Type component)
    {
        if (Reader is null) return null;
        foreach (var path in Reader.List(folder))
        {
            var loaded = _byPath.TryGetValue(Normalise(path), out var asset) && !asset.IsDestroyed;
            if (!loaded && !Reader.TemplateRootMayHold(path, component)) continue;
            if (Get(path, byCode: true) is Template template && template.Root.GetComponent(component) is not null) return template;
        }
        return null;
    }

    /// <summary>Raised when an asset has been read from content, before it is enabled: where code adds to what content gave it.</summary>
    public event Action<Asset>? AssetRead;

    /// <summary>The asset at a path, loading it when needed (content references use this).</summary>
    public Asset? Get(string resourcePath, bool byCode = false)
    {
        var key = Normalise(resourcePath);
        if (_byPath.TryGetValue(key, out var existing) && !existing.IsDestroyed)
        {
            existing.LoadedByCode |= byCode;
            return existing;
        }
        if (Reader is null || !Reader.Exists(key)) return null;
        var asset = Reader.Read(key);
        asset.ResourcePath = key;
        asset.LoadedByCode = byCode;
        if (string.IsNullOrEmpty(asset.Name)) asset.Name = Path.GetFileName(key);
        _byPath[key] = asset;
        AssetRead?.Invoke(asset);
        Register(asset);
        return asset;
    }

    /// <summary>True when the asset at the path is loaded now.</summary>
    public bool IsLoaded(string resourcePath) => _byPath.TryGetValue(Normalise(resourcePath), out var a) && !a.IsDestroyed;

    private void Register(Asset asset)
    {
        _loaded.Add(asset);
        asset.IsEnabled = true;
        try { asset.OnEnable(); }
        catch (Exception ex) { _host.Log.Exception(ex, asset); }
    }

    private void Disable(Asset asset)
    {
        if (!asset.IsEnabled) return;
        asset.IsEnabled = false;
        try { asset.OnDisable(); }
        catch (Exception ex) { _host.Log.Exception(ex, asset); }
    }

    internal void DestroyAsset(Asset asset)
    {
        Disable(asset);
        Forget(asset);
        asset.MarkDestroyed();
    }

    /// <summary>Disables and drops every asset that is not in <paramref name="inUse"/>, not loaded by code and not marked never-unload.</summary>
    public void UnloadUnused(IReadOnlySet<Asset> inUse)
    {
        foreach (var asset in _loaded.ToArray())
        {
            if (inUse.Contains(asset) || IsKeptRegardless(asset)) continue;
            Disable(asset);
            Forget(asset);
        }
    }

    /// <summary>True for assets never dropped as unused: loaded by code, made in memory, or marked never-unload.</summary>
    internal static bool IsKeptRegardless(Asset asset) =>
        asset.LoadedByCode || (asset.ResourcePath is null && !asset.IsEmbedded) || (asset.HideFlags & HideFlags.DontUnloadUnusedAsset) != 0;

    /// <summary>Disables every loaded asset (orderly shutdown), in load order.</summary>
    public void DisableAll()
    {
        foreach (var asset in _loaded.ToArray()) Disable(asset);
    }

    private void Forget(Asset asset)
    {
        _loaded.Remove(asset);
        if (asset.ResourcePath is not null && _byPath.TryGetValue(asset.ResourcePath, out var a) && a == asset)
            _byPath.Remove(asset.ResourcePath);
    }

    private static string Normalise(string path) => path.Replace('\\', '/').Trim('/');
}
