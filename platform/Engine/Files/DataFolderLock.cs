using Microsoft.Win32.SafeHandles;

namespace Orvo.Engine;

/// <summary>
/// One running game per data folder: an exclusive flock on velmora.lock inside it, held until disposed (the kernel
/// drops it when the process ends, however it ends). The lock file is never deleted, since a waiting second game
/// could otherwise lock a new file while the first still holds the old one.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    public const string FileName = "velmora.lock";

    private readonly SafeFileHandle _handle;

    private DataFolderLock(SafeFileHandle handle) => _handle = handle;

    /// <summary>Makes the folder when it is missing, checks that it can be written and takes its lock.</summary>
    /// <exception cref="DataFolderException">The folder cannot be used, or another game holds it (<see cref="DataFolderException.InUse"/>).</exception>
    public static DataFolderLock Take(string folder)
    {
        if (File.Exists(folder)) throw Unusable(folder, "it is a file, not a folder");
        try { Directory.CreateDirectory(folder); }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException) { throw Unusable(folder, ex.Message); }
        if (!UnixFileProbe.CanWriteFolder(folder)) throw Unusable(folder, "it cannot be written");
        var path = Path.Combine(folder, FileName);
        SafeFileHandle? handle = null;
        try
        {
            handle = UnixFileProbe.OpenForAppend(path);
            if (UnixFileProbe.TryLockExclusive(handle, path)) return new DataFolderLock(handle);
        }
        catch (RefusedFileException ex)
        {
            throw Unusable(folder, $"{FileName} in it is refused: {ex.Reason}");
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            handle?.Dispose();
            throw Unusable(folder, ex.Message);
        }
        handle.Dispose();
        throw new DataFolderException($"Velmora is already running with data folder {folder}", inUse: true);
    }

    private static DataFolderException Unusable(string folder, string reason) =>
        new($"The data folder {folder} cannot be used: {reason.TrimEnd('.')}.", inUse: false);

    public void Dispose() => _handle.Dispose();
}
