using System.Text.Json;

namespace Orvo.Engine.Serialization;

/// <summary>What a read needs besides the JSON: the file it names in errors, reference and asset resolution.</summary>
internal sealed class ReadContext
{
    public ReadContext(string file, ContentSerializer? content)
    {
        File = file;
        Content = content;
    }

    /// <summary>The file named in errors.</summary>
    public string File { get; }

    /// <summary>Loads assets and templates; null where the text stands alone (the JSON utility).</summary>
    public ContentSerializer? Content { get; }

    /// <summary>Resolves {"ref": ...} against the ids of the file being built; null outside scenes and templates.</summary>
    public Func<string, Type, string, EngineObject>? ResolveReference { get; init; }

    /// <summary>True to skip members the type does not have instead of failing (stored data of an older version).</summary>
    public bool IgnoreUnknownMembers { get; init; }

    /// <summary>True to read nested objects into copies of the values they replace (content that fails is thrown away whole, stored data must stay untouched).</summary>
    public bool ReadIntoCopies { get; init; }

    /// <summary>True for JSON the program wrote itself (stored settings): it may hold non-finite numbers and long texts, which content may not.</summary>
    public bool IsStoredData { get; init; }

    public ContentException Error(string path, string problem) => new(File, path, problem);

    /// <summary>The element's own text for error messages, shortened.</summary>
    public static string Describe(JsonElement e) => e.ValueKind switch
    {
        JsonValueKind.Object => "an object",
        JsonValueKind.Array => "a list",
        JsonValueKind.String => "\"" + Shorten(e.GetString()!) + "\"",
        _ => Shorten(e.GetRawText()),
    };

    private static string Shorten(string s) => s.Length <= 40 ? s : s[..37] + "...";

    /// <summary>A chain of names as "a > b > c", its middle left out when it is long.</summary>
    public static string Chain(IReadOnlyList<string> names) =>
        string.Join(" > ", names.Count <= 7 ? names : [.. names.Take(3), $"... ({names.Count - 6} more)", .. names.TakeLast(3)]);

    public static string Member(string path, string name) => path + "." + name;
    public static string Index(string path, int index) => $"{path}[{index}]";
}
