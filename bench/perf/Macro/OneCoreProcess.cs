using System.Diagnostics;

namespace Velmora.Bench;

/// <summary>
/// Runs the benchmark again as a child process confined to one core from its first instruction, so every thread
/// (the JIT's tiering thread, the finalizer, the thread pool) shares that core, and the runtime is told it has one
/// processor. Pinning from inside would move only the thread that asks.
/// </summary>
public static class OneCoreProcess
{
    private const string Marker = "VELMORA_BENCH_ONE_CORE";

    /// <summary>The core this process is confined to, or null when it is not (yet) running confined.</summary>
    public static int? Core => int.TryParse(Environment.GetEnvironmentVariable(Marker), out var core) ? core : null;

    /// <summary>Starts this benchmark with <paramref name="args"/> under one core and returns its exit code, or null where that is not possible.</summary>
    public static int? Rerun(string[] args)
    {
        if (!OperatingSystem.IsLinux() || Environment.ProcessPath is not { } self) return null;
        using var current = Process.GetCurrentProcess();
        var core = IdlestCore.Of((long)current.ProcessorAffinity);
        var start = new ProcessStartInfo("taskset") { UseShellExecute = false };
        foreach (var arg in new[] { "-c", core.ToString(), self }.Concat(args)) start.ArgumentList.Add(arg);
        start.Environment[Marker] = core.ToString();
        start.Environment["DOTNET_PROCESSOR_COUNT"] = "1";
        using var child = Process.Start(start)!;
        child.WaitForExit();
        return child.ExitCode;
    }
}
