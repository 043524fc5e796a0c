namespace Velmora.App;

/// <summary>A replay that cannot be played: the message names the file and what is wrong or differs.</summary>
public sealed class ReplayRefusedException(string path, string reason) : Exception($"The replay {path} cannot be played: {reason}.")
{
    /// <summary>The replay file.</summary>
    public string FilePath { get; } = path;
}
