using System.Runtime.InteropServices;

namespace Velmora.Reliability.Tests.Support;

/// <summary>File kinds .NET cannot make: hard links and named pipes.</summary>
internal static class NativeFiles
{
    /// <summary>Hard-links every file under <paramref name="from"/> into <paramref name="to"/> (copies where linking fails), leaving out the top folder <paramref name="skip"/>.</summary>
    public static void LinkTree(string from, string to, string? skip = null)
    {
        Directory.CreateDirectory(to);
        foreach (var file in Directory.GetFiles(from))
        {
            var target = Path.Combine(to, Path.GetFileName(file));
            if (link(file, target) != 0) File.Copy(file, target);
        }
        foreach (var dir in Directory.GetDirectories(from))
            if (Path.GetFileName(dir) != skip) LinkTree(dir, Path.Combine(to, Path.GetFileName(dir)));
    }

    /// <summary>Replaces the file at <paramref name="path"/> with a named pipe that nobody writes to.</summary>
    public static void MakeFifo(string path)
    {
        File.Delete(path);
        if (mkfifo(path, 0b110_000_000) != 0) throw new IOException($"mkfifo {path} failed: errno {Marshal.GetLastPInvokeError()}");
    }

    [DllImport("libc.so.6", SetLastError = true)]
    private static extern int link(string existing, string created);

    [DllImport("libc.so.6", SetLastError = true)]
    private static extern int mkfifo(string path, uint mode);
}
