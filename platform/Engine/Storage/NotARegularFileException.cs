namespace Orvo.Engine;

/// <summary>A FIFO, a device, a socket or a folder stands where a regular file was expected.</summary>
public sealed class NotARegularFileException(string path) : IOException($"{path} is not a regular file")
{
    public string Path { get; } = path;
}
