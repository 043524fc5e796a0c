using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Orvo.Engine;

// The writing side: appends that never go through a planted link or tear a line, the data folder's lock.
internal static partial class UnixFileProbe
{
    private const int AppendCreateNonBlocking = 0x1 | 0x40 | 0x400 | 0x800 | 0x80000; // O_WRONLY | O_CREAT | O_APPEND | O_NONBLOCK | O_CLOEXEC
    private const int LockExclusiveNow = 2 | 4; // LOCK_EX | LOCK_NB
    private const int MayWriteAndEnter = 2 | 1; // W_OK | X_OK
    private const int Interrupted = 4, WouldBlock = 11;

    // O_NOFOLLOW is the one flag whose value differs between the Linux architectures this runs on.
    private static int NoFollow => RuntimeInformation.ProcessArchitecture is Architecture.Arm or Architecture.Arm64 ? 0x8000 : 0x20000;

    /// <summary>Opens (creating it) a regular file for appending; a link, a FIFO, a device or a folder at the path is refused.</summary>
    /// <exception cref="RefusedFileException">Something else than a regular file is at the path.</exception>
    /// <exception cref="IOException">It cannot be opened; the message names the path.</exception>
    public static SafeFileHandle OpenForAppend(string path) => OpenRegular(path, AppendCreateNonBlocking | NoFollow);

    /// <summary>Writes the bytes at the end of the file in one call, so no other appender and no crash can split them.</summary>
    /// <exception cref="IOException">Not every byte was written (a full disk).</exception>
    public static void AppendAll(SafeFileHandle handle, byte[] bytes)
    {
        nint written;
        do written = write(handle, bytes, bytes.Length);
        while (written < 0 && Marshal.GetLastPInvokeError() == Interrupted);
        if (written < 0) throw new IOException(Marshal.GetPInvokeErrorMessage(Marshal.GetLastPInvokeError()));
        if (written < bytes.Length) throw new IOException($"the disk took only {written} of {bytes.Length} bytes");
    }

    /// <summary>Takes flock's exclusive lock without waiting; false when another open file holds it.</summary>
    public static bool TryLockExclusive(SafeFileHandle handle, string path)
    {
        if (flock(handle, LockExclusiveNow) == 0) return true;
        var errno = Marshal.GetLastPInvokeError();
        if (errno == WouldBlock) return false;
        throw new IOException($"{path} cannot be locked: {Marshal.GetPInvokeErrorMessage(errno)}");
    }

    /// <summary>True when this process may write in the folder (its permissions and a read-only mount both count).</summary>
    public static bool CanWriteFolder(string folder) => access(folder, MayWriteAndEnter) == 0;

#pragma warning disable SYSLIB1054 // runtime marshalling of byte arrays needs no unsafe code in this assembly
    [DllImport("libc.so.6", SetLastError = true)]
    private static extern nint write(SafeFileHandle fd, byte[] buffer, nint count);

    [DllImport("libc.so.6", SetLastError = true)]
    private static extern int flock(SafeFileHandle fd, int operation);

    [DllImport("libc.so.6", SetLastError = true, CharSet = CharSet.Ansi)]
    private static extern int access(string path, int mode);
#pragma warning restore SYSLIB1054
}
