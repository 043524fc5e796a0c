using System.Diagnostics;

namespace Velmora.Importer.Tests;

/// <summary>A session bus of the test's own (dbus-daemon), so nothing of the machine's desktop is touched.</summary>
internal sealed class PrivateBus : IDisposable
{
    private readonly Process _daemon;

    public PrivateBus()
    {
        var start = new ProcessStartInfo(Program!) { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var argument in new[] { "--session", "--nofork", "--print-address=1" }) start.ArgumentList.Add(argument);
        _daemon = Process.Start(start)!;
        Address = _daemon.StandardOutput.ReadLine() ?? throw new InvalidOperationException("dbus-daemon gave no address");
    }

    /// <summary>dbus-daemon on the PATH, or null.</summary>
    public static string? Program { get; } = (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator)
        .Select(folder => Path.Combine(folder, "dbus-daemon")).FirstOrDefault(File.Exists);

    public string Address { get; }

    public void Dispose()
    {
        _daemon.Kill();
        _daemon.WaitForExit();
        _daemon.Dispose();
    }
}

/// <summary>A test that needs dbus-daemon; skipped with the reason where it is not installed.</summary>
public sealed class BusFactAttribute : FactAttribute
{
    public BusFactAttribute()
    {
        if (PrivateBus.Program is null) Skip = "dbus-daemon is not installed (.ci/run installs it)";
    }
}
