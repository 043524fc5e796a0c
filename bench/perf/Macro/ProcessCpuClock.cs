using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Velmora.Bench;

/// <summary>
/// CPU time the whole process has used, to the nanosecond on Linux. On a core shared with other processes it leaves
/// out the time they ran, which the wall clock counts.
/// </summary>
public static class ProcessCpuClock
{
    private const int ProcessCpuTimeClock = 2; // CLOCK_PROCESS_CPUTIME_ID
    private const int ThreadCpuTimeClock = 3; // CLOCK_THREAD_CPUTIME_ID

    [StructLayout(LayoutKind.Sequential)]
    private struct TimeSpec { public long Seconds; public long Nanoseconds; }

    [DllImport("libc", EntryPoint = "clock_gettime")]
    private static extern int ClockGetTime(int clock, out TimeSpec time);

    public static double Seconds
    {
        get
        {
            if (OperatingSystem.IsLinux() && ClockGetTime(ProcessCpuTimeClock, out var t) == 0) return t.Seconds + t.Nanoseconds * 1e-9;
            using var process = Process.GetCurrentProcess();
            return process.TotalProcessorTime.TotalSeconds;
        }
    }

    /// <summary>CPU time of the calling thread alone (the wall clock where it cannot be read).</summary>
    public static double ThreadSeconds =>
        OperatingSystem.IsLinux() && ClockGetTime(ThreadCpuTimeClock, out var t) == 0 ? t.Seconds + t.Nanoseconds * 1e-9 : Stopwatch.GetTimestamp() / (double)Stopwatch.Frequency;
}
