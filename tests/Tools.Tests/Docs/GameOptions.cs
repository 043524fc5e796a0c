/*
 * Gets the accepted options by running the built game with --help and parsing what it prints, so
 * the README checks compare against the program itself and not a second list.
 */
using System.Text.RegularExpressions;

namespace Velmora.Tools.Tests.Docs;

/// <summary>The options the game's command line accepts, as its own --help lists them.</summary>
public static class GameOptions
{
    /// <summary>
    /// The process starts on first use and its result is shared by later callers; a failed run is
    /// cached too and rethrown to them.
    /// </summary>
    private static readonly Lazy<IReadOnlySet<string>> Listed = new(Read);

    public static IReadOnlySet<string> All => Listed.Value;

    private static IReadOnlySet<string> Read()
    {
        var help = BuiltProgram.Run("velmora.dll", ["--help"], AppContext.BaseDirectory, TimeSpan.FromSeconds(60));
        Assert.True(help.ExitCode == 0, $"velmora --help failed: {help.Output}");
        // Only the text before the first double space is searched, so an option mentioned in a
        // description is not counted. A line such as "-h, --help  Show help" gives -h and --help.
        var options = help.Output.Split('\n')
            .SkipWhile(l => !l.StartsWith("Options:", StringComparison.Ordinal)).Skip(1)
            .Select(l => l.Trim())
            .Where(l => l.StartsWith('-'))
            .SelectMany(l => Regex.Matches(l.Split("  ")[0], @"(?<![\w<])--?[\w?-]+"))
            .Select(m => m.Value);
        return options.ToHashSet(StringComparer.Ordinal);
    }
}
