using System.Text;

namespace ORVO.Velmora.Importer.Library;

/// <summary>
/// Names of imported pictures, which are also their folder names: letters, digits, spaces and - _ ( ) ' only, at most
/// <see cref="MaxLength"/> characters, never starting with a dot, and unique within the pictures folder (ignoring case).
/// </summary>
public static class PictureNames
{
    public const int MaxLength = 40;
    private const string Fallback = "picture";

    /// <summary>The name with anything a folder name should not carry replaced by '-', trimmed; "picture" when nothing is left.</summary>
    public static string Clean(string name)
    {
        var clean = new StringBuilder();
        foreach (var c in name.Normalize(NormalizationForm.FormC))
            clean.Append(char.IsLetterOrDigit(c) || c is ' ' or '-' or '_' or '(' or ')' or '\'' ? c : '-');
        var text = clean.ToString().Trim(' ', '-');
        if (text.Length > MaxLength) text = text[..MaxLength].TrimEnd(' ', '-');
        return text.Length == 0 ? Fallback : text;
    }

    /// <summary>The cleaned name, with " 2", " 3" ... added while a picture of that name exists in <paramref name="picturesFolder"/>.</summary>
    public static string Unique(string name, string picturesFolder)
    {
        var clean = Clean(name);
        var taken = Directory.Exists(picturesFolder)
            ? Directory.GetDirectories(picturesFolder).Select(Path.GetFileName).ToHashSet(StringComparer.OrdinalIgnoreCase)
            : [];
        if (!taken.Contains(clean)) return clean;
        for (int n = 2; ; n++)
        {
            var suffix = $" {n}";
            var candidate = (clean.Length + suffix.Length > MaxLength ? clean[..(MaxLength - suffix.Length)].TrimEnd() : clean) + suffix;
            if (!taken.Contains(candidate)) return candidate;
        }
    }
}
