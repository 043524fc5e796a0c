namespace Velmora.Tools;

/// <summary>Finds the checkout's content folder from the working directory or, failing that, the tool's own location.</summary>
internal static class RepositoryContent
{
    public static string Find()
    {
        foreach (var start in new[] { Directory.GetCurrentDirectory(), AppContext.BaseDirectory })
        {
            for (var dir = new DirectoryInfo(start); dir is not null; dir = dir.Parent)
                if (File.Exists(Path.Combine(dir.FullName, "Velmora.slnx"))) return Path.Combine(dir.FullName, "content");
        }
        throw new DirectoryNotFoundException("Velmora.slnx not found above the working directory; pass the content folder.");
    }
}
