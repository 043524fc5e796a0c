using System.Diagnostics;

namespace Velmora.Tools.Tests.Docs;

/// <summary>A program built beside the tests (the game, the level builder), run as its own process.</summary>
public static class BuiltProgram
{
    public sealed record Outcome(int ExitCode, string Output);

    /// <summary>Runs the assembly <paramref name="dll"/> of the test output folder with the arguments, in <paramref name="folder"/>, to its end.</summary>
    public static Outcome Run(string dll, IEnumerable<string> args, string folder, TimeSpan timeout)
    {
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            WorkingDirectory = folder,
        };
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, dll));
        foreach (var arg in args) start.ArgumentList.Add(arg);
        start.Environment.Remove("VELMORA_DATA_DIR");
        using var process = Process.Start(start)!;
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(timeout))
        {
            process.Kill(entireProcessTree: true);
            return new Outcome(-1, $"still running after {timeout.TotalSeconds} s");
        }
        return new Outcome(process.ExitCode, output.Result + errors.Result);
    }
}
