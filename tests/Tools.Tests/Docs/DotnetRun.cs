namespace Velmora.Tools.Tests.Docs;

/// <summary>A `dotnet run` command taken apart: the project it names and the arguments it passes after `--`.</summary>
public sealed record DotnetRun(string Project, IReadOnlyList<string> Arguments)
{
    /// <summary>The parts of <paramref name="words"/> (which start with dotnet run), or null when no project is named.</summary>
    public static DotnetRun? Parse(IReadOnlyList<string> words)
    {
        string? project = null;
        for (int i = 2; i < words.Count; i++)
        {
            if (words[i] == "--") return project is null ? null : new DotnetRun(project, words.Skip(i + 1).ToList());
            if (words[i] == "--project" && i + 1 < words.Count) project = words[++i];
        }
        return project is null ? null : new DotnetRun(project, []);
    }

    /// <summary>True when an argument stands for something the reader fills in (FILE, N, &lt;dir&gt;).</summary>
    public bool HasPlaceholder => Arguments.Any(a => a.StartsWith('<') || (a.Length > 0 && a.All(c => char.IsUpper(c) || c == '_')));

    /// <summary>The options among the arguments.</summary>
    public IEnumerable<string> Options => Arguments.Where(a => a.StartsWith('-'));
}
