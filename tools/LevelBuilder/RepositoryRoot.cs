namespace Velmora.Tools.LevelBuilder;

/// <summary>Finds the repository: the nearest folder at or above a start folder that holds Velmora.slnx.</summary>
public static class RepositoryRoot
{
    public static string? Find(string start)
    {
        for (var dir = new DirectoryInfo(start); dir is not null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Velmora.slnx"))) return dir.FullName;
        return null;
    }
}
