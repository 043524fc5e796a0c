using System.Runtime.InteropServices;

namespace Orvo.Engine.Desktop;

/// <summary>The lowest scheduling priority for a background thread, so it runs when the window's thread does not need the core.</summary>
internal static partial class BackgroundPriority
{
    private const int ProcessPriority = 0, Lowest = 19;

    // On Linux the nice value belongs to each thread, and "0" names the calling one; Thread.Priority does nothing there.
    [LibraryImport("libc.so.6", EntryPoint = "setpriority")]
    private static partial int SetPriority(int which, int who, int priority);

    public static void LowerThisThread()
    {
        if (!OperatingSystem.IsLinux())
        {
            Thread.CurrentThread.Priority = ThreadPriority.Lowest;
            return;
        }
        try { SetPriority(ProcessPriority, 0, Lowest); }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException) { }
    }
}
