using System.Runtime.InteropServices;

namespace Orvo.Engine.Desktop;

/// <summary>
/// Keeps the C library from handing the GL driver's per-frame memory back to the kernel after every draw call, and
/// serves pictures from the heap rather than from fresh mappings: a texture's levels, freed once uploaded, are reused
/// for the next texture and for the driver's copies instead of being faulted in anew (a run to the first level's board
/// took 39,000 page faults, 31,000 with this).
/// </summary>
internal static partial class NativeHeap
{
    private const int TrimThreshold = -1, MmapThreshold = -3;
    // The largest the C library takes on 64-bit systems.
    private const int MmapThresholdMax = 32 * 1024 * 1024;

    [LibraryImport("libc.so.6", EntryPoint = "mallopt")]
    private static partial int Mallopt(int parameter, int value);

    /// <summary>Raises the trim threshold to 256 MiB and the mapping threshold to 32 MiB; harmless where it is not glibc.</summary>
    public static void KeepFreedMemory()
    {
        if (!OperatingSystem.IsLinux()) return;
        try
        {
            Mallopt(TrimThreshold, 256 * 1024 * 1024);
            Mallopt(MmapThreshold, MmapThresholdMax);
        }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException) { }
    }
}
