/*
 * Turns resources paths into assets and resolves the references content makes to them. Read sends
 * a path with a non-JSON extension to its loader, a JSON file with "objects" to ReadTemplate, and
 * fills a new asset from the JSON otherwise. While fields or template objects are read, the
 * unfinished asset sits on the shared _reading list. LoadReferencedAsset looks there first, to
 * catch cycles and limit nesting, and only then asks the host's asset store.
 */
using System.Text.Json;

using Orvo.Engine.Serialization;

namespace Orvo.Engine;

public sealed partial class ContentSerializer
{
    /// <summary>
    /// The only top-level keys an asset file may hold; any other is an error, so a misspelt key is
    /// not silently ignored.
    /// </summary>
    private static readonly HashSet<string> AssetKeys = new() { "type", "name", "hideFlags", "fields" };

    /// <summary>
    /// The extension alone decides: "Enemies/Slime" is a JSON asset, "Art/Slime.png" a file asset.
    /// A dot in the last segment counts as well, so "Props/Crate.v2" needs a loader for ".v2".
    /// </summary>
    private static bool IsFileAsset(string path) => Path.HasExtension(path) && !path.EndsWith(".json", StringComparison.OrdinalIgnoreCase);

    /// <summary>
    /// AddAsset stores run-time text under this string and Parse looks it up by the same one, so
    /// both must build it here.
    /// </summary>
    private string JsonAssetPath(string resourcePath) => Path.Combine("Resources", resourcePath + ".json");

    /// <summary>True when Resources/ holds the JSON file of the path (or it was added at run time), or a loader reads files of its extension.</summary>
    public bool Exists(string resourcePath) => StaysInside(resourcePath) &&
        (IsFileAsset(resourcePath) ? AssetFileTypes.For(Path.GetExtension(resourcePath)) is not null
            : _added.ContainsKey(JsonAssetPath(resourcePath)) || File.Exists(Path.Combine(ContentRoot, JsonAssetPath(resourcePath))));

    // Paths come from content and code; none may reach files outside the content folder.
    internal static bool StaysInside(string path) =>
        !Path.IsPathRooted(path) && !path.Replace('\\', '/').Split('/').Contains("..");

    /// <summary>Resources paths of the JSON files in a folder and its sub-folders, in ordinal order.</summary>
    public IEnumerable<string> List(string folder)
    {
        // Only files on disk are listed, not assets added at run time.
        // "Resources/Enemies/Slime.json" is returned as "Enemies/Slime".
        var dir = Path.Combine(ResourcesRoot, folder);
        if (!StaysInside(folder) || !Directory.Exists(dir)) return Array.Empty<string>();
        return Directory.EnumerateFiles(dir, "*.json", SearchOption.AllDirectories)
            .Select(f => Path.ChangeExtension(Path.GetRelativePath(ResourcesRoot, f), null).Replace('\\', '/'))
            .Order(StringComparer.Ordinal)
            .ToArray();
    }

    /// <summary>Builds the asset or template of a resources path, or a file asset through its loader, without enabling it.</summary>
    public Asset Read(string resourcePath)
    {
        if (IsFileAsset(resourcePath)) return ReadFileAsset(resourcePath);
        var relative = JsonAssetPath(resourcePath);
        using var doc = Parse(relative);
        var root = doc.RootElement;
        var file = DisplayName(relative);
        var ctx = new ReadContext(file, this);
        // Tested before the key check below, which would reject "objects". The kind is tested
        // first because TryGetProperty throws on anything but an object.
        if (root.ValueKind == JsonValueKind.Object && root.TryGetProperty("objects", out _)) return ReadTemplate(resourcePath, file, root);
        if (root.ValueKind != JsonValueKind.Object) throw ScalarReader.Expected(ctx, "$", "an asset object with a \"type\"", root);
        foreach (var p in root.EnumerateObject())
            if (!AssetKeys.Contains(p.Name)) throw ctx.Error(ReadContext.Member("$", p.Name), $"unknown key \"{p.Name}\" (expected one of {string.Join(", ", AssetKeys)})");
        if (!root.TryGetProperty("type", out var typeName)) throw ctx.Error("$", "an asset needs a \"type\"");
        var type = ValueReader.ResolveType(typeName, typeof(Asset), "$.type", ctx);
        var asset = ObjectFileBuilder.Construct(() => (Asset)Activator.CreateInstance(type)!, type, "$.type", ctx);
        asset.Name = root.TryGetProperty("name", out var name) ? (string)ScalarReader.Read(name, typeof(string), "$.name", ctx) : Path.GetFileName(resourcePath);
        if (root.TryGetProperty("hideFlags", out var flags)) asset.HideFlags = (HideFlags)ScalarReader.Read(flags, typeof(HideFlags), "$.hideFlags", ctx);
        // Listed before its fields are read, so a reference back to this path gets this same
        // instance instead of starting another read.
        _reading.Add((resourcePath, asset));
        try { if (root.TryGetProperty("fields", out var fields)) ValueReader.ReadMembers(asset, fields, "$.fields", ctx); }
        finally { _reading.RemoveAt(_reading.Count - 1); }
        return asset;
    }

    private Template ReadTemplate(string resourcePath, string file, JsonElement root)
    {
        // Made before its objects, so that it can own them and a reference to its own path can be
        // recognised during the build.
        var template = new Template { Name = Path.GetFileName(resourcePath) };
        var builder = new ObjectFileBuilder(file, this, null, template);
        _reading.Add((resourcePath, template));
        try { builder.Build(root); }
        finally { _reading.RemoveAt(_reading.Count - 1); }
        var roots = builder.Roots.ToArray();
        // Roots are known only once the whole file is built, so none or several are refused here.
        if (roots.Length != 1) throw new ContentException(file, "$.objects", $"a template has exactly one root object, found {roots.Length}");
        template.SetContent(roots[0], builder.Ids);
        return template;
    }

    private Asset ReadFileAsset(string path)
    {
        // Follows links and throws when the real file lies outside the content or mounted folder.
        var full = ConfinedPath(path);
        var load = AssetFileTypes.For(Path.GetExtension(path)) ?? throw new ContentException(DisplayName(path), "$", "no loader for this kind of file");
        // Loader failures become content errors naming the file; one that is already a content
        // error passes unchanged.
        try { return load(full); }
        catch (Exception ex) when (ex is not ContentException) { throw new ContentException(DisplayName(path), "$", $"cannot be read: {ex.Message}", ex); }
    }

    /// <summary>The asset a content reference names: resources JSON assets and templates by path, file assets by path with extension.</summary>
    internal Asset? LoadReferencedAsset(string assetPath, string jsonPath, ReadContext ctx)
    {
        // Brings the reference to the form of a resources path: "\Art\Slime.png" becomes
        // "Art/Slime.png".
        var key = assetPath.Replace('\\', '/').Trim('/');
        if (!StaysInside(key)) throw ctx.Error(jsonPath, $"asset path \"{assetPath}\" leads outside the content folder");
        // JSON assets may refer to each other in a circle: the inner one receives the outer while
        // its fields are still being filled. A template cannot contain itself, so that is an
        // error.
        if (_reading.FindIndex(r => r.Path == key) is var at and >= 0)
            return _reading[at].Asset is Template ? throw ctx.Error(jsonPath, $"template \"{key}\" refers to itself") : _reading[at].Asset;
        // Checked after the cycle test, so a circle of assets is not reported as deep nesting.
        if (_reading.Count >= ContentLimits.MaxNesting)
            throw ctx.Error(jsonPath, $"templates and assets are read inside one another more than {ContentLimits.MaxNesting} deep: {ReadContext.Chain([.. _reading.Select(r => r.Path), key])}");
        // A missing JSON asset stops the load, while the file assets below only cause a warning
        // when their loader or file is missing.
        if (!IsFileAsset(key))
            return _host.Assets.Get(key) ?? throw ctx.Error(jsonPath, $"no asset \"{key}\" (there is no {DisplayName(JsonAssetPath(key))})");
        if (AssetFileTypes.For(Path.GetExtension(key)) is null)
        {
            _host.Log.Warning($"{ctx.File}: {jsonPath}: no loader reads {Path.GetExtension(key)} files; \"{key}\" is left empty.");
            return null;
        }
        // An existing file that fails to load still throws here.
        if (File.Exists(FullPath(key))) return _host.Assets.Get(key);
        _host.Log.Warning($"{ctx.File}: {jsonPath}: file \"{DisplayName(key)}\" is missing; a placeholder stands in.");
        // The store is asked even though the file is missing, as it may supply a placeholder; a
        // content error then leaves the reference null.
        try { return _host.Assets.Get(key); }
        catch (ContentException) { return null; }
    }
}
