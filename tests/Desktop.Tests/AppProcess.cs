using System.Diagnostics;

namespace Orvo.Engine.Desktop.Tests;

/// <summary>Runs the built executable as its own process, the way a player starts it.</summary>
public static class AppProcess
{
    public sealed record Outcome(int ExitCode, string Output, string Error);

    public static Outcome Run(IReadOnlyDictionary<string, string?> environment, params string[] args) =>
        Run(environment, null, args);

    /// <summary>Runs the executable; <paramref name="onOutputLine"/> sees each line it prints and may act on the running process.</summary>
    public static Outcome Run(IReadOnlyDictionary<string, string?> environment, Action<Process, string>? onOutputLine, params string[] args) =>
        RunIn(AppContext.BaseDirectory, environment, onOutputLine, args);

    /// <summary>Runs the executable of <paramref name="folder"/> (a copy made with its own content) like <see cref="Run(IReadOnlyDictionary{string, string?}, Action{Process, string}?, string[])"/>.</summary>
    public static Outcome RunIn(string folder, IReadOnlyDictionary<string, string?> environment, Action<Process, string>? onOutputLine, params string[] args)
    {
        var app = Path.Combine(folder, "velmora.dll");
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            WorkingDirectory = folder,
        };
        start.ArgumentList.Add(app);
        foreach (var arg in args) start.ArgumentList.Add(arg);
        foreach (var (key, value) in environment)
        {
            if (value is null) start.Environment.Remove(key);
            else start.Environment[key] = value;
        }
        using var process = Process.Start(start)!;
        var output = Task.Run(() =>
        {
            var text = new System.Text.StringBuilder();
            while (process.StandardOutput.ReadLine() is { } line)
            {
                text.AppendLine(line);
                onOutputLine?.Invoke(process, line);
            }
            return text.ToString();
        });
        var error = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(TimeSpan.FromMinutes(2)))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"velmora {string.Join(' ', args)} did not exit.");
        }
        return new Outcome(process.ExitCode, output.Result, error.Result);
    }
}
