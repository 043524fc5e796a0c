/*
 * Runs the game from a copied folder whose House scene is broken JSON and checks both answers to
 * the error prompt: N must reach level 2, Escape must end the process with status 1. The
 * constructor builds the broken copy, then a test calls RunAndPress, which waits for the prompt,
 * types the key and hands the process back. What the game did is read from files in its data
 * folder, through Holds and WaitFor.
 */
using Velmora.Tests.Shared;

namespace Orvo.Engine.Desktop.Tests;

/// <summary>The real window on a copy of the game whose first level cannot be loaded: the player reads the error and chooses with a key.</summary>
public sealed class FailedLevelWindowTests : IClassFixture<VirtualDisplay>, IDisposable
{
    private const string Prompt = "Press N to go on to the next level, or Escape to quit.";
    private const string SecondLevelStart = "\"progression\":[\"2\"]";

    private readonly VirtualDisplay _display;
    private readonly string _root = Directory.CreateTempSubdirectory("velmora-failed-level-").FullName;

    public FailedLevelWindowTests(VirtualDisplay display)
    {
        _display = display;
        FileTrees.CopyExecutable(_root);
        // Must follow the copy, which brings the scenes folder and the intact file this
        // overwrites. The text stops inside an open object, so it cannot parse.
        File.WriteAllText(Path.Combine(_root, "content", "scenes", "House.json"), """{ "objects": [ {""");
    }

    [WindowKeysFact]
    public void N_at_the_error_goes_on_to_the_next_level()
    {
        var reached = false;
        var run = RunAndPress("n", process =>
        {
            reached = WaitFor(() => Holds("analytics.jsonl", SecondLevelStart));
            // Level 2 would play on, so the process is killed once the outcome is known; its exit
            // status is therefore not checked.
            process.Kill();
        });

        Assert.True(reached, $"the second level did not start after N:\n{run.Output}\n{run.Error}");
        Assert.Contains("content/scenes/House.json: $: not valid JSON", run.Error);
    }

    [WindowKeysFact]
    public void Escape_at_the_error_quits_with_a_failure_status()
    {
        var run = RunAndPress("Escape", _ => { });

        Assert.True(run.ExitCode == 1, $"exit {run.ExitCode}\n{run.Output}\n{run.Error}");
        // Checked after the process has ended, so no later write can slip past it.
        Assert.False(Holds("analytics.jsonl", SecondLevelStart), "a level started after Escape");
    }

    // Once the window shows its first frame, waits for the prompt in the log, then types the key.
    private AppProcess.Outcome RunAndPress(string key, Action<System.Diagnostics.Process> then) =>
        AppProcess.RunIn(_root, new Dictionary<string, string?> { ["DISPLAY"] = _display.Name }, (process, line) =>
        {
            if (!line.Contains("First frame shown", StringComparison.Ordinal)) return;
            try
            {
                Assert.True(WaitFor(() => Holds("velmora.log", Prompt)), "the window never asked how to go on");
                WindowKeys.Press(_display.Name, process.Id, key);
                then(process);
            }
            catch
            {
                // Without this a failed wait would leave the game sitting at its prompt.
                process.Kill();
                throw;
            }
        }, "--data-dir", Path.Combine(_root, "data"));

    private bool Holds(string dataFile, string text)
    {
        var path = Path.Combine(_root, "data", dataFile);
        // A file not yet created counts as "not there yet", so callers can poll from the start.
        return File.Exists(path) && File.ReadAllText(path).Contains(text, StringComparison.Ordinal);
    }

    private static bool WaitFor(Func<bool> condition)
    {
        // Up to 200 tries 50 ms apart, about 10 seconds; a condition that already holds returns
        // without sleeping.
        for (var i = 0; i < 200; i++, Thread.Sleep(50)) if (condition()) return true;
        return false;
    }

    public void Dispose() => Directory.Delete(_root, recursive: true);
}
