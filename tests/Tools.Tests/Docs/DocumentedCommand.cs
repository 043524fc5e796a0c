using System.Text.RegularExpressions;

namespace Velmora.Tools.Tests.Docs;

/// <summary>A command a README shows a contributor, in a code block or an inline code span, with where it stands.</summary>
public sealed record DocumentedCommand(string File, int Line, string Text)
{
    private static readonly Regex InlineSpan = new("`([^`]+)`", RegexOptions.Compiled);

    /// <summary>The words of the command as a shell splits them (single and double quotes group, a # starts a comment).</summary>
    public IReadOnlyList<string> Words { get; } = Split(Text);

    /// <summary>Where a failure points: file and line.</summary>
    public override string ToString() => $"{File}:{Line}: {Text}";

    /// <summary>Every command in the READMEs of the checkout at <paramref name="root"/>: lines of fenced blocks and inline spans that start with a program a contributor types.</summary>
    public static IEnumerable<DocumentedCommand> In(string root)
    {
        foreach (var path in Readmes(root))
        {
            var relative = Path.GetRelativePath(root, path);
            var inBlock = false;
            var number = 0;
            foreach (var line in System.IO.File.ReadLines(path))
            {
                number++;
                if (line.TrimStart().StartsWith("```", StringComparison.Ordinal)) { inBlock = !inBlock; continue; }
                var candidates = inBlock ? [line.Trim()] : InlineSpan.Matches(line).Select(m => m.Groups[1].Value.Trim());
                foreach (var text in candidates.Where(IsCommand))
                    yield return new DocumentedCommand(relative, number, text);
            }
        }
    }

    private static bool IsCommand(string text) =>
        text.StartsWith("dotnet ", StringComparison.Ordinal) || text.StartsWith("velmora ", StringComparison.Ordinal);

    private static IEnumerable<string> Readmes(string root) =>
        Directory.EnumerateFiles(root, "README.md", SearchOption.AllDirectories)
            .Where(p => !p.Split(Path.DirectorySeparatorChar).Any(part => part is "bin" or "obj" or ".git"))
            .Order(StringComparer.Ordinal);

    private static List<string> Split(string text)
    {
        var words = new List<string>();
        var word = new System.Text.StringBuilder();
        char quote = '\0';
        bool any = false;
        foreach (var c in text)
        {
            if (quote != '\0') { if (c == quote) quote = '\0'; else word.Append(c); continue; }
            if (c is '\'' or '"') { quote = c; any = true; continue; }
            if (c == '#' && !any) break;
            if (char.IsWhiteSpace(c))
            {
                if (any) { words.Add(word.ToString()); word.Clear(); any = false; }
                continue;
            }
            word.Append(c);
            any = true;
        }
        if (any) words.Add(word.ToString());
        return words;
    }
}
