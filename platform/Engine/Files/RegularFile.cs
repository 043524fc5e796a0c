using System.Text;
using Microsoft.Win32.SafeHandles;

namespace Orvo.Engine;

/// <summary>
/// Reads files that come from outside the program (content, settings): only a regular file is read, and only up to a
/// size cap, so a named pipe, a device or a folder at the path is refused at once instead of blocking or filling memory.
/// </summary>
public static class RegularFile
{
    /// <summary>The whole file; throws <see cref="RefusedFileException"/> when it is not a regular file or is longer than <paramref name="maxBytes"/>.</summary>
    /// <exception cref="FileNotFoundException">Nothing is at the path.</exception>
    public static byte[] ReadAllBytes(string path, long maxBytes)
    {
        using var handle = Open(path, maxBytes);
        var bytes = new byte[RandomAccess.GetLength(handle)];
        var read = 0;
        while (read < bytes.Length)
        {
            var n = RandomAccess.Read(handle, bytes.AsSpan(read), read);
            if (n == 0) return bytes[..read];
            read += n;
        }
        // One byte past the length seen at opening tells a file that grew since then.
        if (RandomAccess.Read(handle, new byte[1], read) != 0) throw TooLarge(path, maxBytes);
        return bytes;
    }

    /// <summary>The file's first bytes, as many as fit <paramref name="into"/> (fewer when the file is shorter), under the same rules as <see cref="ReadAllBytes"/>.</summary>
    public static int ReadStart(string path, long maxBytes, Span<byte> into) => ReadStart(path, maxBytes, into, out _);

    /// <summary>Like <see cref="ReadStart(string, long, Span{byte})"/>, also giving the file's length.</summary>
    public static int ReadStart(string path, long maxBytes, Span<byte> into, out long length)
    {
        using var handle = Open(path, maxBytes);
        length = RandomAccess.GetLength(handle);
        var read = 0;
        while (read < into.Length)
        {
            var n = RandomAccess.Read(handle, into[read..], read);
            if (n == 0) break;
            read += n;
        }
        return read;
    }

    /// <summary>The whole file as UTF-8 text (a byte-order mark is dropped), under the same rules as <see cref="ReadAllBytes"/>.</summary>
    public static string ReadAllText(string path, long maxBytes)
    {
        var bytes = ReadAllBytes(path, maxBytes);
        var preamble = Encoding.UTF8.Preamble;
        var start = bytes.AsSpan().StartsWith(preamble) ? preamble.Length : 0;
        return Encoding.UTF8.GetString(bytes, start, bytes.Length - start);
    }

    private static SafeFileHandle Open(string path, long maxBytes)
    {
        var handle = UnixFileProbe.IsAvailable ? UnixFileProbe.OpenRegular(path) : OpenPortable(path);
        try
        {
            if (RandomAccess.GetLength(handle) > maxBytes) throw TooLarge(path, maxBytes);
            return handle;
        }
        catch
        {
            handle.Dispose();
            throw;
        }
    }

    // Where the C library cannot be asked, a folder is still refused; other kinds are left to the system.
    private static SafeFileHandle OpenPortable(string path)
    {
        if (Directory.Exists(path)) throw new RefusedFileException(path, "it is a folder, not a regular file");
        return File.OpenHandle(path, FileMode.Open, FileAccess.Read, FileShare.Read);
    }

    private static RefusedFileException TooLarge(string path, long maxBytes) =>
        new(path, $"it is larger than the {maxBytes:N0} bytes allowed");
}
