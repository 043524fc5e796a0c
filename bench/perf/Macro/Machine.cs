/*
 * Builds the one-line description of processor, pinning, load and runtime that heads a run's
 * output, reading Linux's /proc files where they exist and falling back where they do not.
 */
using System.Runtime.InteropServices;

namespace Velmora.Bench;

/// <summary>The machine the figures come from.</summary>
public static class Machine
{
    public static string Describe(int pinnedCore)
    {
        // The split stops at the first colon, so a colon inside the processor's name stays part of
        // it.
        var model = File.Exists("/proc/cpuinfo")
            ? File.ReadLines("/proc/cpuinfo").FirstOrDefault(l => l.StartsWith("model name"))?.Split(':', 2)[1].Trim()
            : null;
        var pinned = pinnedCore >= 0 ? $"whole process on core {pinnedCore}, runtime told {Environment.ProcessorCount} processor(s)" : "not pinned";
        return $"machine: {model ?? RuntimeInformation.ProcessArchitecture.ToString()}, {pinned}, load average {LoadAverage()}, " +
               $"{RuntimeInformation.FrameworkDescription}, {RuntimeInformation.OSDescription}";
    }

    private static string LoadAverage() =>
        File.Exists("/proc/loadavg") ? string.Join(" ", File.ReadAllText("/proc/loadavg").Split(' ').Take(3)) : "unknown";
}
