namespace Orvo.Engine;

/// <summary>The data folder cannot be made or written, or another running game holds it.</summary>
public sealed class DataFolderException(string message, bool inUse) : Exception(message)
{
    /// <summary>True when another game holds the folder's lock.</summary>
    public bool InUse { get; } = inUse;
}
