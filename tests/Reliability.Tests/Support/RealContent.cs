namespace Velmora.Reliability.Tests.Support;

/// <summary>The repository's content folder, and the JSON files in it that the loader reads.</summary>
internal static class RealContent
{
    public static string Root { get; } = Find();

    /// <summary>Scene, template and asset files, relative to the content folder, in name order.</summary>
    public static IReadOnlyList<string> JsonFiles() =>
        Directory.GetFiles(Root, "*.json", SearchOption.AllDirectories)
            .Select(f => Path.GetRelativePath(Root, f).Replace('\\', '/'))
            .Where(f => f.StartsWith("scenes/", StringComparison.Ordinal) || f.StartsWith("Resources/", StringComparison.Ordinal))
            .Order(StringComparer.Ordinal)
            .ToList();

    // The checkout's content folder when the tests run from it, else the copy the executable carries in the output folder.
    private static string Find()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Velmora.slnx")) && Directory.Exists(Path.Combine(dir.FullName, "content")))
                return Path.Combine(dir.FullName, "content");
        return Path.Combine(AppContext.BaseDirectory, "content");
    }
}
