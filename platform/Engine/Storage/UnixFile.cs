using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Orvo.Engine;

/// <summary>
/// The few POSIX calls .NET does not offer: opening with O_APPEND, O_NOFOLLOW and O_NONBLOCK, the type of an open
/// file, one-call appends and flock. Opens never block (a FIFO is refused, not waited on) and a file that is not a
/// regular file is refused on its handle, so nothing can swap it after the check.
/// </summary>
public static unsafe partial class UnixFile
{
    private const int ReadOnly = 0x0, WriteOnly = 0x1, Create = 0x40, Append = 0x400, NonBlocking = 0x800, CloseOnExec = 0x80000;
    private const int EmptyPath = 0x1000, TypeMask = 0xF000, RegularType = 0x8000, StatxType = 0x1, StatxModeOffset = 28;
    private const int LockExclusive = 2, LockNonBlocking = 4, MayWrite = 2, MayEnter = 1;
    private const int NoSuchFile = 2, Interrupted = 4, WouldBlock = 11, LinkRefused = 40;

    // The only flag whose value differs between the Linux architectures this runs on.
    private static int NoFollow => RuntimeInformation.ProcessArchitecture is Architecture.Arm or Architecture.Arm64 ? 0x8000 : 0x20000;

    /// <summary>Opens (creating it, mode 0644) a regular file for appending; a symbolic link, a FIFO, a device or a folder at the path is refused.</summary>
    /// <exception cref="IOException">The file cannot be opened or is not a regular file; the message names the path.</exception>
    public static SafeFileHandle OpenForAppend(string path) => OpenRegular(path, WriteOnly | Append | Create | NoFollow);

    /// <summary>Opens an existing regular file for reading (links are followed); a FIFO, a device or a folder is refused without waiting.</summary>
    /// <exception cref="FileNotFoundException">Nothing is at the path.</exception>
    /// <exception cref="NotARegularFileException">Something else is at the path.</exception>
    /// <exception cref="IOException">The file cannot be opened; the message names the path.</exception>
    public static SafeFileHandle OpenForReading(string path) => OpenRegular(path, ReadOnly);

    /// <summary>Writes the bytes at the end of the file in one call, so concurrent appenders and a crash never tear them.</summary>
    /// <exception cref="IOException">Not every byte was written (a full disk): the message says why.</exception>
    public static void AppendAll(SafeFileHandle handle, ReadOnlySpan<byte> bytes)
    {
        fixed (byte* data = bytes)
        {
            nint written;
            do written = Write(handle, data, (nuint)bytes.Length);
            while (written < 0 && Marshal.GetLastPInvokeError() == Interrupted);
            if (written < 0) throw new IOException(Marshal.GetPInvokeErrorMessage(Marshal.GetLastPInvokeError()));
            if (written < bytes.Length) throw new IOException($"the disk took only {written} of {bytes.Length} bytes");
        }
    }

    /// <summary>Takes flock's exclusive lock without waiting; false when another open file holds it.</summary>
    public static bool TryLockExclusive(SafeFileHandle handle, string path)
    {
        if (Flock(handle, LockExclusive | LockNonBlocking) == 0) return true;
        var errno = Marshal.GetLastPInvokeError();
        if (errno == WouldBlock) return false;
        throw new IOException($"{path} cannot be locked: {Marshal.GetPInvokeErrorMessage(errno)}");
    }

    /// <summary>True when the folder may be written by this process (permissions and a read-only mount both count).</summary>
    public static bool CanWriteFolder(string folder) => Access(folder, MayWrite | MayEnter) == 0;

    private static SafeFileHandle OpenRegular(string path, int flags)
    {
        var handle = Open(path, flags | NonBlocking | CloseOnExec, 0b110_100_100);
        if (handle.IsInvalid)
        {
            var errno = Marshal.GetLastPInvokeError();
            handle.Dispose();
            var reason = Marshal.GetPInvokeErrorMessage(errno);
            if (errno == NoSuchFile) throw new FileNotFoundException($"{path}: {reason}", path);
            throw new IOException(errno == LinkRefused ? $"{path} is a symbolic link, which is not followed here" : $"{path}: {reason}");
        }
        if (IsRegular(handle)) return handle;
        handle.Dispose();
        throw new NotARegularFileException(path);
    }

    private static bool IsRegular(SafeFileHandle handle)
    {
        var buffer = stackalloc byte[256];
        if (Statx(handle, "", EmptyPath, StatxType, buffer) != 0)
            throw new IOException(Marshal.GetPInvokeErrorMessage(Marshal.GetLastPInvokeError()));
        return (*(ushort*)(buffer + StatxModeOffset) & TypeMask) == RegularType;
    }

    [LibraryImport("libc.so.6", EntryPoint = "open", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial SafeFileHandle Open(string path, int flags, int mode);

    [LibraryImport("libc.so.6", EntryPoint = "write", SetLastError = true)]
    private static partial nint Write(SafeFileHandle handle, byte* data, nuint count);

    [LibraryImport("libc.so.6", EntryPoint = "statx", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int Statx(SafeFileHandle handle, string path, int flags, uint mask, byte* buffer);

    [LibraryImport("libc.so.6", EntryPoint = "flock", SetLastError = true)]
    private static partial int Flock(SafeFileHandle handle, int operation);

    [LibraryImport("libc.so.6", EntryPoint = "access", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int Access(string path, int mode);
}
