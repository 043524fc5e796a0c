using System.Runtime.InteropServices;

namespace Orvo.Engine.Desktop;

/// <summary>Keeps the C library from handing the GL driver's per-frame memory back to the kernel after every draw call.</summary>
internal static partial class NativeHeap
{
    private const int TrimThreshold = -1;

    [LibraryImport("libc.so.6", EntryPoint = "mallopt")]
    private static partial int Mallopt(int parameter, int value);

    /// <summary>Raises the trim threshold to 256 MiB; harmless where it is not glibc.</summary>
    public static void KeepFreedMemory()
    {
        if (!OperatingSystem.IsLinux()) return;
        try { Mallopt(TrimThreshold, 256 * 1024 * 1024); }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException) { }
    }
}
