/*
 * Checks the commands the READMEs show against the built programs. Each command that
 * DocumentedCommand finds becomes one theory case, routed by its second word: dotnet test must
 * have a target on disk, while dotnet run is taken apart by DotnetRun and its project and options
 * are checked. The quick ones are then started through BuiltProgram and must exit with 0. A
 * separate test compares the README's options table with the set GameOptions reads from the game's
 * own help.
 */
using System.Text.RegularExpressions;

namespace Velmora.Tools.Tests.Docs;

/// <summary>Every command the READMEs show runs as written: the cheap ones are run, the others checked for a project that exists and options its command line accepts.</summary>
public class DocumentedCommandTests
{
    /// <summary>
    /// Past this limit BuiltProgram kills the process tree and reports exit code -1, which Expect
    /// turns into a failure.
    /// </summary>
    private static readonly TimeSpan RunLimit = TimeSpan.FromMinutes(3);

    public static TheoryData<string, int, string> Commands()
    {
        // Rows hold the three parts of a command, not the record, because xUnit can serialize
        // plain strings and numbers and so show each command as its own case; the test puts the
        // record together again.
        var data = new TheoryData<string, int, string>();
        foreach (var command in DocumentedCommand.In(Checkout.Root)) data.Add(command.File, command.Line, command.Text);
        return data;
    }

    [Theory]
    [MemberData(nameof(Commands))]
    public void Runs_as_written(string file, int line, string text)
    {
        var command = new DocumentedCommand(file, line, text);
        var words = command.Words;
        // DocumentedCommand only yields text starting with dotnet or velmora, so past this
        // assertion the first word is dotnet.
        Assert.False(words[0] == "velmora", $"{command}: nothing called velmora is on the PATH; write `dotnet run --project app -- ...`");
        switch (words.ElementAtOrDefault(1))
        {
            case "test":
                // Without a path dotnet test takes the one solution or project of the folder it runs in, the root.
                var target = words.ElementAtOrDefault(2);
                Assert.True(target is null ? Directory.EnumerateFiles(Checkout.Root, "*.sln*").Count() == 1 : File.Exists(Path.Combine(Checkout.Root, target)),
                    $"{command}: no such solution or project");
                break;
            case "run":
                var run = DotnetRun.Parse(words);
                // Parse gives null when no --project with a value comes before the -- separator.
                Assert.True(run is not null, $"{command}: names no --project");
                Assert.True(IsProject(run.Project), $"{command}: {run.Project} holds no project");
                CheckArguments(command, run);
                break;
            default:
                Assert.Fail($"{command}: only `dotnet run --project ...` and `dotnet test ...` are known to this check");
                break;
        }
    }

    [Fact]
    public void Readme_options_table_lists_the_options_of_the_command_line()
    {
        // A row starts with a pipe, so splitting leaves an empty string at 0 and the option cell
        // at 1. The lookbehind stops a match from beginning inside a word or a <placeholder>:
        // --data-dir gives one match, not a second one at -dir.
        var documented = File.ReadLines(Path.Combine(Checkout.Root, "README.md"))
            .Where(l => l.StartsWith("| `-", StringComparison.Ordinal))
            .SelectMany(l => Regex.Matches(l.Split('|')[1], @"(?<![\w<])--?[\w?-]+").Select(m => m.Value))
            .ToHashSet(StringComparer.Ordinal);
        Assert.True(GameOptions.All.SetEquals(documented),
            $"README.md's options table differs from `--help`: missing {string.Join(", ", GameOptions.All.Except(documented))}; " +
            $"not accepted {string.Join(", ", documented.Except(GameOptions.All))}");
    }

    private static void CheckArguments(DocumentedCommand command, DotnetRun run)
    {
        // The trailing slash is dropped so that app/ and app reach the same case; a project not
        // listed here gets no check of its arguments.
        switch (run.Project.TrimEnd('/'))
        {
            case "app":
                var unknown = run.Options.Where(o => !GameOptions.All.Contains(o)).ToList();
                Assert.True(unknown.Count == 0, $"{command}: the game does not accept {string.Join(", ", unknown)}");
                if (IsCheapPlay(run)) Expect(command, RunGame(run.Arguments));
                break;
            case "tools/LevelBuilder":
                var other = run.Options.Where(o => o != "--check").ToList();
                Assert.True(other.Count == 0, $"{command}: the level builder does not accept {string.Join(", ", other)}");
                // Only --check is run, from the checkout root, so relative paths resolve as they
                // would for a contributor typing the command there.
                if (run.Options.Contains("--check")) Expect(command, BuiltProgram.Run("LevelBuilder.dll", run.Arguments, Checkout.Root, RunLimit));
                break;
        }
    }

    // Asking, checking and a few headless levels take seconds; a window or a long autoplay is only checked.
    private static bool IsCheapPlay(DotnetRun run)
    {
        if (run.HasPlaceholder) return false;
        var options = run.Options.ToHashSet();
        if (options.Overlaps(["--help", "-h", "--version", "--validate-content"])) return true;
        // Takes the word after --levels, or null when there is none; TryParse then fails and the
        // play is not run. With --headless --autoplay, --levels 3 is run and --levels 4 is only
        // checked.
        var levels = run.Arguments.SkipWhile(a => a != "--levels").Skip(1).FirstOrDefault();
        return options.IsSupersetOf(["--headless", "--autoplay"]) && int.TryParse(levels, out var n) && n <= 3;
    }

    private static BuiltProgram.Outcome RunGame(IReadOnlyList<string> arguments)
    {
        using var data = new TempFolder();
        // The added --data-dir points the game at a scratch folder that is deleted when the run is
        // over.
        return BuiltProgram.Run("velmora.dll", arguments.Concat(["--data-dir", data.Path]), AppContext.BaseDirectory, RunLimit);
    }

    private static void Expect(DocumentedCommand command, BuiltProgram.Outcome outcome) =>
        Assert.True(outcome.ExitCode == 0, $"{command}: exit {outcome.ExitCode}\n{outcome.Output}");

    private static bool IsProject(string project)
    {
        var path = Path.Combine(Checkout.Root, project);
        // A .csproj path must exist itself; a folder must hold a .csproj directly, not in a
        // subfolder.
        return project.EndsWith(".csproj", StringComparison.Ordinal) ? File.Exists(path)
            : Directory.Exists(path) && Directory.EnumerateFiles(path, "*.csproj").Any();
    }
}
