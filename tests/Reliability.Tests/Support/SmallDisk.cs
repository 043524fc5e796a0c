/*
 * Mounts a size-limited tmpfs over a fresh temporary folder by running the system's mount command,
 * and detaches it again on disposal. The static probe mounts and releases a trial disk once, when
 * the type is initialised, and keeps the reason for a failure, so callers read Unavailable before
 * they construct a disk.
 */
using System.Diagnostics;

namespace Velmora.Reliability.Tests.Support;

/// <summary>A tiny tmpfs mounted on a temporary folder (root only), to make a full disk or a read-only one.</summary>
internal sealed class SmallDisk : IDisposable
{
    /// <summary>Why a small disk cannot be mounted here, or null when it can.</summary>
    public static string? Unavailable { get; } = Probe();

    private readonly TempFolder _mountPoint = new();

    public SmallDisk(int kilobytes, bool readOnly = false)
    {
        // For example, 64 kilobytes read-only gives the options "size=64k,ro".
        Mount($"size={kilobytes}k{(readOnly ? ",ro" : "")}", _mountPoint.Path);
    }

    public string Path => _mountPoint.Path;

    /// <summary>Fills what room is left with a file; returns its path.</summary>
    public string Fill()
    {
        var filler = System.IO.Path.Combine(Path, "filler");
        using var stream = new FileStream(filler, FileMode.Create);
        var block = new byte[4096];
        // Flushing after each 4096-byte block makes a full disk surface as an IOException inside
        // the try, which is what ends the endless loop.
        try { while (true) { stream.Write(block); stream.Flush(); } }
        catch (IOException) { }
        return filler;
    }

    public void Dispose()
    {
        // Unmounting comes first because a folder cannot be removed while it is a mount point; -l
        // detaches it even if a file on it is still open.
        Run("umount", "-l", _mountPoint.Path);
        _mountPoint.Dispose();
    }

    private static void Mount(string options, string at)
    {
        var (code, output) = Run("mount", "-t", "tmpfs", "-o", options, "tmpfs", at);
        if (code != 0) throw new InvalidOperationException($"mount {options} failed: {output}");
    }

    private static string? Probe()
    {
        if (!OperatingSystem.IsLinux() || Environment.UserName != "root") return "a small tmpfs can only be mounted as root; run the tests as root to include the full-disk and read-only cases.";
        try
        {
            using var disk = new SmallDisk(64);
            return null;
        }
        catch (Exception ex) when (ex is InvalidOperationException or System.ComponentModel.Win32Exception) { return $"tmpfs cannot be mounted here: {ex.Message}"; }
    }

    private static (int, string) Run(string command, params string[] args)
    {
        var start = new ProcessStartInfo(command) { RedirectStandardError = true, RedirectStandardOutput = true };
        foreach (var arg in args) start.ArgumentList.Add(arg);
        using var process = Process.Start(start)!;
        var output = process.StandardError.ReadToEnd() + process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        return (process.ExitCode, output);
    }
}
