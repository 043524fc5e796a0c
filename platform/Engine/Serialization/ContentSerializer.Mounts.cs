namespace Orvo.Engine;

public sealed partial class ContentSerializer
{
    private readonly Dictionary<string, string> _mounts = new(StringComparer.Ordinal);
    private readonly Dictionary<string, string> _added = new(StringComparer.Ordinal);

    /// <summary>
    /// Makes the files of <paramref name="folder"/> (outside the content folder, such as the player's data folder)
    /// readable as content paths "<paramref name="prefix"/>/...", under the content's rules: confined to the folder
    /// (a link leading out is refused), regular files only, within the content's size limits.
    /// </summary>
    public void Mount(string prefix, string folder) => _mounts[prefix.Trim('/')] = Path.GetFullPath(folder);

    /// <summary>Adds a scene made at run time to the end of the build list; <paramref name="json"/> stands for the file at <paramref name="scenePath"/>.</summary>
    public void AddScene(string scenePath, string json)
    {
        AddFile(scenePath, json);
        if (!_buildList.Contains(scenePath)) _buildList.Add(scenePath);
    }

    /// <summary>Adds a resources asset made at run time: <paramref name="json"/> stands for the asset file of <paramref name="resourcePath"/>.</summary>
    public void AddAsset(string resourcePath, string json) => AddFile(JsonAssetPath(resourcePath), json);

    private void AddFile(string path, string json)
    {
        if (!StaysInside(path)) throw new ArgumentException($"Content path \"{path}\" leads outside the content folder.", nameof(path));
        _added[path] = json;
    }

    /// <summary>The file of a content path: inside its mounted folder, or inside the content folder (links not yet followed).</summary>
    private string FullPath(string relativePath) =>
        MountOf(relativePath) is var (folder, inside) ? Path.Combine(folder, inside) : Path.Combine(ContentRoot, relativePath);

    private (string Folder, string Inside)? MountOf(string relativePath)
    {
        var path = relativePath.Replace('\\', '/');
        var slash = path.IndexOf('/');
        return slash > 0 && _mounts.TryGetValue(path[..slash], out var folder) ? (folder, path[(slash + 1)..]) : null;
    }
}
