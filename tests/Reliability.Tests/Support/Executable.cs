using System.Diagnostics;

namespace Velmora.Reliability.Tests.Support;

/// <summary>The built game executable, started as its own process the way a player starts it.</summary>
internal static class Executable
{
    public sealed record Outcome(int ExitCode, string Output);

    /// <summary>Starts velmora with the arguments; standard output and error are collected into <paramref name="output"/>.</summary>
    public static Process Start(IEnumerable<string> args, System.Text.StringBuilder output)
    {
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            WorkingDirectory = AppContext.BaseDirectory,
        };
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "velmora.dll"));
        foreach (var arg in args) start.ArgumentList.Add(arg);
        start.Environment.Remove("VELMORA_DATA_DIR");
        var process = new Process { StartInfo = start };
        process.OutputDataReceived += (_, e) => { if (e.Data is not null) lock (output) output.AppendLine(e.Data); };
        process.ErrorDataReceived += (_, e) => { if (e.Data is not null) lock (output) output.AppendLine(e.Data); };
        process.Start();
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        return process;
    }

    /// <summary>Runs velmora to its end (at most two minutes).</summary>
    public static Outcome Run(params string[] args)
    {
        var output = new System.Text.StringBuilder();
        using var process = Start(args, output);
        if (!process.WaitForExit(TimeSpan.FromMinutes(2)))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"velmora {string.Join(' ', args)} did not exit:\n{output}");
        }
        process.WaitForExit();
        lock (output) return new Outcome(process.ExitCode, output.ToString());
    }
}
