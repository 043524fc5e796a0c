using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Velmora.Bench;

/// <summary>The machine the figures come from, and pinning the run to one core.</summary>
public static class Machine
{
    /// <summary>Restricts the process to the last core it may use; returns that core, or -1 where pinning is not possible.</summary>
    public static int PinToOneCore()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsWindows()) return -1;
        using var process = Process.GetCurrentProcess();
        var mask = (long)process.ProcessorAffinity;
        var core = 63 - long.LeadingZeroCount(mask);
        process.ProcessorAffinity = (nint)(1L << (int)core);
        return (int)core;
    }

    public static string Describe(int pinnedCore)
    {
        var model = File.Exists("/proc/cpuinfo")
            ? File.ReadLines("/proc/cpuinfo").FirstOrDefault(l => l.StartsWith("model name"))?.Split(':', 2)[1].Trim()
            : null;
        var pinned = pinnedCore >= 0 ? $"pinned to core {pinnedCore}" : "not pinned";
        return $"machine: {model ?? RuntimeInformation.ProcessArchitecture.ToString()}, {Environment.ProcessorCount} cores ({pinned}), " +
               $"{RuntimeInformation.FrameworkDescription}, {RuntimeInformation.OSDescription}";
    }
}
