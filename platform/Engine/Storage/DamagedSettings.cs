namespace Orvo.Engine;

/// <summary>Keeps a damaged settings file next to it as PATH.damaged-N, so it is never silently lost.</summary>
internal static class DamagedSettings
{
    /// <summary>Moves the file aside (play starts from defaults) or, when its good entries were still read, copies it.</summary>
    public static void KeepAside(string path, string reason, Logger log, bool move)
    {
        var n = 1;
        while (Path.Exists($"{path}.damaged-{n}")) n++;
        var aside = $"{path}.damaged-{n}";
        try
        {
            if (move) Move(path, aside);
            else File.Copy(path, aside);
            log.Warning(move
                ? $"Stored settings file {path} is damaged ({reason}); it was kept as {aside} and play goes on with default settings."
                : $"Stored settings file {path} is damaged ({reason}); a copy was kept as {aside}.");
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            log.Error($"Stored settings file {path} is damaged ({reason}) and could not be kept aside: {ex.Message}");
        }
    }

    private static void Move(string path, string aside)
    {
        if (Directory.Exists(path) && new DirectoryInfo(path).LinkTarget is null) Directory.Move(path, aside);
        else File.Move(path, aside);
    }
}
