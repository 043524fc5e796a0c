/*
 * Turns the content folder's build list into scene paths in file order, stopping at the first bad
 * entry with an error that carries its JSON path.
 */
using System.Text.Json;

namespace Orvo.Engine.Serialization;

/// <summary>Reads build.json: {"scenes": [...]} with scene names ("Level1" is scenes/Level1.json) or paths inside the content folder.</summary>
internal static class BuildListFile
{
    public const string FileName = "build.json";

    public static IReadOnlyList<string> Read(ContentSerializer content)
    {
        // A missing file means an empty list, not an error.
        if (!File.Exists(Path.Combine(content.ContentRoot, FileName))) return Array.Empty<string>();
        using var doc = content.Parse(FileName);
        var ctx = new ReadContext(content.DisplayName(FileName), content);
        var root = doc.RootElement;
        // The object check comes first because TryGetProperty throws on any other kind of element.
        if (root.ValueKind != JsonValueKind.Object || !root.TryGetProperty("scenes", out var scenes) || scenes.ValueKind != JsonValueKind.Array)
            throw ctx.Error("$", "expected {\"scenes\": [scene names or paths]}");
        var list = new List<string>();
        var i = 0;
        foreach (var item in scenes.EnumerateArray())
        {
            var path = ReadContext.Index("$.scenes", i++);
            var text = (string)ScalarReader.Read(item, typeof(string), path, ctx);
            // "Level1" becomes scenes/Level1.json, while "extra/Boss" and "Boss.json" stay as
            // written, relative to the content root.
            var scenePath = text.Contains('/') || text.EndsWith(".json", StringComparison.Ordinal) ? text : $"scenes/{text}.json";
            if (!ContentSerializer.StaysInside(scenePath)) throw ctx.Error(path, $"scene \"{text}\" lies outside the content folder");
            // Compared after expansion, so "Level1" and "scenes/Level1.json" clash; case matters.
            if (list.Contains(scenePath)) throw ctx.Error(path, $"scene \"{text}\" is listed twice");
            list.Add(scenePath);
        }
        return list;
    }
}
