namespace Orvo.Engine;

/// <summary>A file that <see cref="RegularFile"/> would not read: not a regular file, or larger than the reader allows.</summary>
public sealed class RefusedFileException(string path, string reason) : IOException($"'{path}' is refused: {reason}.")
{
    /// <summary>The file asked for.</summary>
    public string FilePath { get; } = path;

    /// <summary>Why it was refused, as a clause ("it is a named pipe (FIFO), not a regular file").</summary>
    public string Reason { get; } = reason;
}
