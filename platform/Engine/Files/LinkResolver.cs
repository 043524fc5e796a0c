namespace Orvo.Engine;

/// <summary>Resolves the links in a path, so a check on where a file lies sees where it really is rather than the path's text.</summary>
internal static class LinkResolver
{
    private const int MaxLinks = 40;

    /// <summary>The absolute path with every link in it followed and "." and ".." applied as the file system would; parts that do not exist are kept as written.</summary>
    public static string Resolve(string path)
    {
        var full = Path.GetFullPath(path);
        var root = Path.GetPathRoot(full)!;
        return Walk(root, full[root.Length..], path);
    }

    /// <summary>
    /// Like <see cref="Resolve(string)"/> for <paramref name="relative"/> inside a folder whose links were resolved
    /// already (<paramref name="resolvedFolder"/>): only the parts below it are looked at again.
    /// </summary>
    public static string Resolve(string resolvedFolder, string relative) =>
        Path.IsPathRooted(relative) ? Resolve(relative) : Walk(resolvedFolder, relative, relative);

    private static string Walk(string current, string rest, string path)
    {
        var pending = new List<string>(Parts(rest));
        pending.Reverse();
        var links = 0;
        while (pending.Count > 0)
        {
            var part = pending[^1];
            pending.RemoveAt(pending.Count - 1);
            if (part == ".") continue;
            if (part == "..") { current = Path.GetDirectoryName(current) ?? current; continue; }
            var next = Path.Combine(current, part);
            if (new FileInfo(next).LinkTarget is not { } target) { current = next; continue; }
            if (++links > MaxLinks) throw new IOException($"'{path}' passes through more than {MaxLinks} links");
            // The target is walked part by part too, from the root or from the folder that holds the link.
            if (Path.IsPathRooted(target)) current = Path.GetPathRoot(target)!;
            var parts = Parts(Path.IsPathRooted(target) ? target[Path.GetPathRoot(target)!.Length..] : target);
            for (var i = parts.Length - 1; i >= 0; i--) pending.Add(parts[i]);
        }
        return current;
    }

    private static string[] Parts(string path) =>
        path.Split([Path.DirectorySeparatorChar, Path.AltDirectorySeparatorChar], StringSplitOptions.RemoveEmptyEntries);
}
