namespace Orvo.Engine;

/// <summary>Replaces a file whole, so a reader or a crash sees the old content or the new, never a mix.</summary>
public static class AtomicFile
{
    /// <summary>
    /// Writes the bytes to PATH.tmp, flushes them to disk and renames the temporary file over PATH. Whatever sits at
    /// PATH.tmp is removed first and the file is then created new (O_EXCL), so a link planted there is never followed;
    /// the rename replaces a link at PATH itself, not what it points to. On failure the temporary file is removed.
    /// </summary>
    /// <exception cref="IOException">The file could not be written; PATH is unchanged.</exception>
    /// <exception cref="UnauthorizedAccessException">The folder may not be written.</exception>
    public static void Write(string path, ReadOnlySpan<byte> bytes)
    {
        var temp = path + ".tmp";
        File.Delete(temp);
        try
        {
            // No stream buffer: the bytes go down in one write, and a buffer would be 4 KB allocated for nothing.
            using (var stream = new FileStream(temp, FileMode.CreateNew, FileAccess.Write, FileShare.None, bufferSize: 0))
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }
            File.Move(temp, path, overwrite: true);
        }
        catch
        {
            TryDelete(temp);
            throw;
        }
    }

    private static void TryDelete(string path)
    {
        try { File.Delete(path); }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException) { }
    }
}
