using System.Runtime.InteropServices;
using System.Text;
using Microsoft.Win32.SafeHandles;

namespace Orvo.Engine;

/// <summary>
/// Opens a file without blocking and asks the kernel what kind of file it is. .NET opens a named pipe blocking (until
/// a writer comes) and tells no file kinds apart but folders, so this goes to the C library: open with O_NONBLOCK,
/// then statx on the open descriptor, whose layout (unlike stat's) is the same on every Linux architecture.
/// </summary>
internal static partial class UnixFileProbe
{
    private const int ReadOnlyNonBlocking = 0x800 | 0x80000; // O_RDONLY | O_NONBLOCK | O_CLOEXEC
    private const int EmptyPath = 0x1000; // AT_EMPTY_PATH: statx describes the descriptor itself
    private const uint TypeMask = 0x1; // STATX_TYPE
    private const int StatxSize = 256, ModeOffset = 28;
    private const int NoEntry = 2, NoPermission = 1, AccessDenied = 13, NotAFolder = 20, LinkRefused = 40;

    private static readonly Lazy<bool> Available = new(Probe);

    /// <summary>True on Linux with a C library that has statx (glibc 2.28 and later).</summary>
    public static bool IsAvailable => Available.Value;

    /// <summary>Opens the path for reading if it is a regular file (links followed); throws as .NET's own file calls do otherwise.</summary>
    public static SafeFileHandle OpenRegular(string path) => OpenRegular(path, ReadOnlyNonBlocking);

    // Any open(2) flags; a file it creates gets mode 0644.
    private static SafeFileHandle OpenRegular(string path, int flags)
    {
        var fd = open(Encoding.UTF8.GetBytes(path + "\0"), flags, 0b110_100_100);
        if (fd < 0) throw OpenFailure(path, Marshal.GetLastPInvokeError());
        var handle = new SafeFileHandle(fd, ownsHandle: true);
        try
        {
            var kind = KindOf(fd) switch
            {
                0x8000 => null,
                0x4000 => "a folder",
                0x1000 => "a named pipe (FIFO)",
                0x2000 => "a character device",
                0x6000 => "a block device",
                0xC000 => "a socket",
                _ => "of an unknown kind",
            };
            if (kind is not null) throw new RefusedFileException(path, $"it is {kind}, not a regular file");
            return handle;
        }
        catch
        {
            handle.Dispose();
            throw;
        }
    }

    private static int KindOf(int fd)
    {
        var buffer = new byte[StatxSize];
        if (statx(fd, [0], EmptyPath, TypeMask, buffer) != 0) throw new IOException(Marshal.GetPInvokeErrorMessage(Marshal.GetLastPInvokeError()));
        return BitConverter.ToUInt16(buffer, ModeOffset) & 0xF000;
    }

    private static Exception OpenFailure(string path, int errno) => errno switch
    {
        NoEntry or NotAFolder => new FileNotFoundException($"Could not find file '{path}'.", path),
        AccessDenied or NoPermission => new UnauthorizedAccessException($"Access to the path '{path}' is denied."),
        LinkRefused => new RefusedFileException(path, "it is a symbolic link, which is not followed here"),
        _ => new IOException($"'{path}' could not be opened: {Marshal.GetPInvokeErrorMessage(errno)}"),
    };

    private static bool Probe()
    {
        if (!OperatingSystem.IsLinux()) return false;
        try { return statx(-100, Encoding.UTF8.GetBytes("/\0"), 0, TypeMask, new byte[StatxSize]) == 0; }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException) { return false; }
    }

#pragma warning disable SYSLIB1054 // runtime marshalling of byte arrays needs no unsafe code in this assembly
    [DllImport("libc.so.6", SetLastError = true)]
    private static extern int open(byte[] path, int flags, int mode);

    [DllImport("libc.so.6", SetLastError = true)]
    private static extern int statx(int dirfd, byte[] path, int flags, uint mask, byte[] buffer);
#pragma warning restore SYSLIB1054
}
