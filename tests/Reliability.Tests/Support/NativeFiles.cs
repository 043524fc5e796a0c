using System.Runtime.InteropServices;

namespace Velmora.Reliability.Tests.Support;

/// <summary>A file kind .NET cannot make: named pipes.</summary>
internal static class NativeFiles
{
    /// <summary>Replaces the file at <paramref name="path"/> with a named pipe that nobody writes to.</summary>
    public static void MakeFifo(string path)
    {
        File.Delete(path);
        if (mkfifo(path, 0b110_000_000) != 0) throw new IOException($"mkfifo {path} failed: errno {Marshal.GetLastPInvokeError()}");
    }

    [DllImport("libc.so.6", SetLastError = true)]
    private static extern int mkfifo(string path, uint mode);
}
