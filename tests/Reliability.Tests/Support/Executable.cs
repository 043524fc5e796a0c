using System.Diagnostics;

namespace Velmora.Reliability.Tests.Support;

/// <summary>The built game executable, started as its own process the way a player starts it.</summary>
internal static class Executable
{
    public sealed record Outcome(int ExitCode, string Output);

    /// <summary>
    /// Starts velmora (of <paramref name="folder"/>, by default the one built beside the tests) with the arguments;
    /// standard error, and standard output unless <paramref name="readOutput"/> is false (a console nobody reads, whose
    /// pipe fills), are collected into <paramref name="output"/>.
    /// </summary>
    public static Process Start(IEnumerable<string> args, System.Text.StringBuilder output, string? folder = null, bool readOutput = true)
    {
        folder ??= AppContext.BaseDirectory;
        var dotnet = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet";
        // A parent started in the background ignores Ctrl+C and its children inherit that, so the game would never
        // see the interrupt the tests send; `env` gives the child the default a terminal gives (it execs, same pid).
        var viaEnv = InterruptIgnored();
        var start = new ProcessStartInfo(viaEnv ? "env" : dotnet)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            WorkingDirectory = folder,
        };
        if (viaEnv)
        {
            start.ArgumentList.Add("--default-signal=INT");
            start.ArgumentList.Add(dotnet);
        }
        start.ArgumentList.Add(Path.Combine(folder, "velmora.dll"));
        foreach (var arg in args) start.ArgumentList.Add(arg);
        start.Environment.Remove("VELMORA_DATA_DIR");
        var process = new Process { StartInfo = start };
        process.OutputDataReceived += (_, e) => { if (e.Data is not null) lock (output) output.AppendLine(e.Data); };
        process.ErrorDataReceived += (_, e) => { if (e.Data is not null) lock (output) output.AppendLine(e.Data); };
        process.Start();
        if (readOutput) process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        return process;
    }

    // Bit 2 of the ignored-signal mask in /proc is SIGINT.
    private static bool InterruptIgnored()
    {
        const string status = "/proc/self/status";
        if (!File.Exists(status)) return false;
        var line = File.ReadLines(status).FirstOrDefault(l => l.StartsWith("SigIgn:", StringComparison.Ordinal));
        return line is not null && (Convert.ToUInt64(line["SigIgn:".Length..].Trim(), 16) & 0b10) != 0;
    }

    /// <summary>Runs velmora to its end (at most two minutes).</summary>
    public static Outcome Run(params string[] args) => RunIn(null, args);

    /// <summary>Runs the velmora of <paramref name="folder"/> (see <see cref="ContentCopy.AsExecutable"/>) to its end.</summary>
    public static Outcome RunIn(string? folder, params string[] args)
    {
        var output = new System.Text.StringBuilder();
        using var process = Start(args, output, folder);
        if (!process.WaitForExit(TimeSpan.FromMinutes(2)))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"velmora {string.Join(' ', args)} did not exit:\n{output}");
        }
        process.WaitForExit();
        lock (output) return new Outcome(process.ExitCode, output.ToString());
    }
}
