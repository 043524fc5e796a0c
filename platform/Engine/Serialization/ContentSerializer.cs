using System.Text.Json;

using Orvo.Engine.Serialization;

namespace Orvo.Engine;

/// <summary>Reads the content folder: the build list, scene files, templates and assets of Resources/, and file assets through <see cref="AssetFileTypes"/>.</summary>
public sealed partial class ContentSerializer : ISceneReader, IAssetReader
{
    internal static readonly JsonDocumentOptions JsonOptions = new() { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip };

    private readonly EngineHost _host;
    // Templates and assets being read, outermost first: a reference back into this chain is a cycle, and its length is the nesting.
    private readonly List<(string Path, Asset Asset)> _reading = new();
    private readonly string _realRoot;
    private readonly ReferenceCollector _references = new();

    /// <summary>Reads content under <paramref name="contentRoot"/>; the build list comes from its build.json.</summary>
    public ContentSerializer(EngineHost host, string contentRoot)
    {
        _host = host;
        ContentRoot = Path.GetFullPath(contentRoot);
        _realRoot = LinkResolver.Resolve(ContentRoot);
        _buildList = BuildListFile.Read(this).ToList();
    }

    /// <summary>The content folder.</summary>
    public string ContentRoot { get; }

    private readonly List<string> _buildList;

    /// <summary>Scene file paths inside the content folder, in build order, then the scenes added at run time.</summary>
    public IReadOnlyList<string> BuildList => _buildList;

    /// <summary>The folder of resources assets and templates.</summary>
    public string ResourcesRoot => Path.Combine(ContentRoot, "Resources");

    /// <summary>How files are named in errors: the content folder's name and the path inside it (a mounted path as it is).</summary>
    internal string DisplayName(string relativePath) =>
        (MountOf(relativePath) is null ? Path.GetFileName(ContentRoot) + "/" : "") + relativePath.Replace('\\', '/');

    /// <summary>Parses a content file; a missing file or broken JSON is a content error.</summary>
    internal JsonDocument Parse(string relativePath)
    {
        var name = DisplayName(relativePath);
        if (_added.TryGetValue(relativePath, out var added)) return JsonDocument.Parse(added, JsonOptions);
        var full = ConfinedPath(relativePath);
        byte[] bytes;
        try { bytes = RegularFile.ReadAllBytes(full, ContentLimits.MaxJsonBytes); }
        catch (Exception ex) when (ex is FileNotFoundException or DirectoryNotFoundException) { throw new ContentException(name, "$", "file not found", ex); }
        catch (RefusedFileException ex) { throw new ContentException(name, "$", $"refused: {ex.Reason}", ex); }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException) { throw new ContentException(name, "$", $"cannot be read: {ex.Message}", ex); }
        try { return JsonDocument.Parse(bytes, JsonOptions); }
        catch (JsonException ex) { throw new ContentException(name, "$", $"not valid JSON (line {ex.LineNumber + 1}): {ex.Message}", ex); }
    }

    /// <summary>The full path of a file of the content folder (or of a mounted folder); one that a link takes outside that folder is a content error.</summary>
    internal string ConfinedPath(string relativePath)
    {
        var mount = MountOf(relativePath);
        var full = FullPath(relativePath);
        var realRoot = mount is var (mounted, _) ? LinkResolver.Resolve(mounted) : _realRoot;
        // The content folder's own path was resolved when the reader was made; only the parts inside it are looked at.
        var real = mount is null ? LinkResolver.Resolve(_realRoot, relativePath) : LinkResolver.Resolve(full);
        if (real.StartsWith(realRoot + Path.DirectorySeparatorChar, StringComparison.Ordinal)) return full;
        throw new ContentException(DisplayName(relativePath), "$", $"a link takes it outside the {(mount is null ? "content" : "mounted")} folder (to {real})");
    }

    /// <summary>Builds a scene file's objects into the scene; on a content error the objects made so far are discarded.</summary>
    public void Build(Scene scene, string scenePath)
    {
        using var doc = Parse(scenePath);
        var builder = new ObjectFileBuilder(DisplayName(scenePath), this, scene, null);
        try { builder.Build(doc.RootElement); }
        catch
        {
            Discard(builder.Made);
            throw;
        }
    }

    /// <summary>Every asset the live content of the scenes refers to, directly, through other assets or through templates.</summary>
    public IReadOnlySet<Asset> CollectReferencedAssets(IEnumerable<Scene> scenes) =>
        _references.Collect(scenes, _host.Assets.Loaded.Where(AssetStore.IsKeptRegardless));

    private static void Discard(IEnumerable<SceneObject> made)
    {
        foreach (var obj in made.ToArray())
        {
            foreach (var c in obj.Components) c.MarkDestroyed();
            obj.MarkDestroyed();
            obj.DetachForDestroy();
        }
    }
}
